/*
 * Turns the command line into one immutable record that the launch code reads to choose and set up
 * a run. Parse walks the arguments once from left to right and replaces the record with a changed
 * copy for each option, while the helpers below it fetch an option's value and check its form.
 * Rules about combinations come after the walk, so the order of the options does not affect them.
 * Bad input ends in a FormatException whose message can be shown to the player as it is.
 */
using System.Globalization;
using Ringfall.Play;

namespace Ringfall.Launch;

/// <summary>The command line of the game.</summary>
public sealed record GameOptions
{
    /// <summary>
    /// The indentation of the closing quotes is cut from each line, so no line may start left of
    /// them. The text is kept by hand: a new case in Parse needs its entry here, and the default of
    /// 60 frames or seconds repeats constants in DesktopRun, HeadlessRun and MonkeyRun.
    /// </summary>
    public const string Usage = """
        Usage: ./run.sh [options]
          --headless           run with no window on a fixed simulated frame time
                               (default: a 540x960 window; F11 toggles full screen)
          --frames N           stop after N frames (headless: prints one JSON line)
          --screenshot FILE    draw the frames (--frames, default 60), save the last as a PNG, quit
          --bench-frames N     draw N frames unthrottled, print one JSON line of frame times
                               (p50, p95, p99 in ms) and managed bytes allocated per frame
          --demo               show the engine's demo scene instead of the game
          --open NAME          open one screen over a sample state (a window id such as
                               TQ_ClearingUI, or Hall), to look at it with --screenshot
          --export-sounds DIR  write every sound effect as a WAV file into DIR, then quit
          --data-dir DIR       where the save, the settings and the log live
                               (default: $XDG_DATA_HOME/ringfall or ~/.local/share/ringfall;
                               headless runs without it keep everything in memory)
          --autoplay           the built-in player plays; with --headless one level run (or endless
                               play for --seconds) and one JSON line tells its outcome ("promoted"
                               or "died"), level, score, floors, runs, deaths, firstDeathFloors
                               (floors passed before the first death, null without one), frames
          --mode level|endless which mode --autoplay plays (default: level)
          --level N            the level --autoplay plays in level mode (default: the saved one)
          --seconds S          endless mode and --monkey: simulated seconds of play (default: 60)
          --monkey             a careless player presses, taps, drags and types at random (from
                               --seed) for --seconds; one JSON line counts presses, drags, runs,
                               exceptions, broken rules ("violations") and each window's openings;
                               exit 1 on an exception or a broken rule. In the window (without
                               --headless) every frame is drawn, unthrottled, and the line adds
                               "frameTimes": the first frame, p50, p99 and the worst of the others
                               in ms, and the worst frames with what happened in them. Keeps no
                               data without --data-dir
          --skill good|casual|perfect
                               how well --autoplay plays (default: perfect, which never misses);
                               good and casual play within a person's reaction time, aim and
                               finger speed
          --lang CODE          language: CN TW EN JP KO DE FR RU SV PT ES TH
          --seed N             seed of the random generator (a seed reproduces a run)
          --verbose            keep the log on (stderr and the log file)
          --help               this text
        """;

    public bool Headless { get; init; }

    /// <summary>
    /// Null when not given: HeadlessRun then steps 600 frames and DesktopRun takes 60 if there is a
    /// screenshot. Autoplay without a window and the monkey take their length from Seconds instead.
    /// </summary>
    public int? Frames { get; init; }

    public string? DataDir { get; init; }

    /// <summary>
    /// Upper-cased by Parse, because GameScene compares it exactly with the codes of LanguageCode:
    /// "de" arrives as "DE".
    /// </summary>
    public string? Language { get; init; }

    /// <summary>
    /// Zero and negative seeds are valid, so only null means that no seed was given.
    /// </summary>
    public int? Seed { get; init; }

    public bool Verbose { get; init; }

    public string? Screenshot { get; init; }

    public int? BenchFrames { get; init; }

    public bool Demo { get; init; }

    public string? ExportSoundsDir { get; init; }

    /// <summary>
    /// Only recorded here: parsing goes on, so a bad argument after --help still throws.
    /// </summary>
    public bool Help { get; init; }

    public bool Autoplay { get; init; }

    public bool Monkey { get; init; }

    public AutoplayMode Mode { get; init; } = AutoplayMode.Level;

    public int? Level { get; init; }

    /// <summary>
    /// Null lets the run choose its own length. A headless level run does not read it and stops at
    /// HeadlessRun.LevelRunLimitSeconds.
    /// </summary>
    public int? Seconds { get; init; }

    public PlayerSkill Skill { get; init; } = PlayerSkill.Perfect;

    /// <summary>
    /// GameScene.Build looks at Demo first, so with both set the demo scene is built and this name
    /// is not used.
    /// </summary>
    public string? Open { get; init; }

    /// <summary>Parses the arguments; throws <see cref="FormatException"/> with a readable message on a bad one.</summary>
    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        // An empty argument list returns these defaults. Each option overwrites its own property,
        // so the last of a repeated one wins: "--seed 1 --seed 2" leaves 2.
        var options = new GameOptions();
        // Value moves i on to the argument it takes, so the loop's own step lands on the next
        // option: in "--frames 30 --demo", i goes from 0 to 1 inside Value and then to 2.
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Names match exactly and by case, so "--Demo" and "--frames=30" both reach the last
            // arm and throw.
            options = arg switch
            {
                "--headless" => options with { Headless = true },
                "--verbose" => options with { Verbose = true },
                "--help" or "-h" => options with { Help = true },
                "--frames" => options with { Frames = PositiveInt(arg, Value(args, ref i)) },
                "--seed" => options with { Seed = Int(arg, Value(args, ref i)) },
                "--data-dir" => options with { DataDir = Value(args, ref i) },
                "--lang" => options with { Language = Value(args, ref i).ToUpperInvariant() },
                "--screenshot" => options with { Screenshot = PngPath(arg, Value(args, ref i)) },
                "--bench-frames" => options with { BenchFrames = PositiveInt(arg, Value(args, ref i)) },
                "--demo" => options with { Demo = true },
                "--export-sounds" => options with { ExportSoundsDir = Value(args, ref i) },
                "--autoplay" => options with { Autoplay = true },
                "--monkey" => options with { Monkey = true },
                "--mode" => options with { Mode = ParseMode(arg, Value(args, ref i)) },
                "--level" => options with { Level = PositiveInt(arg, Value(args, ref i)) },
                "--seconds" => options with { Seconds = PositiveInt(arg, Value(args, ref i)) },
                "--skill" => options with { Skill = ParseSkill(arg, Value(args, ref i)) },
                "--open" => options with { Open = Screen(arg, Value(args, ref i)) },
                _ => throw new FormatException($"unknown option '{arg}' (see --help)"),
            };
        }

        // --headless is not in this list because MonkeyRun plays both with and without a window.
        if (options.Monkey && (options.Autoplay || options.Screenshot != null || options.BenchFrames != null || options.Open != null))
        {
            throw new FormatException("--monkey plays alone: not with --autoplay, --screenshot, --bench-frames or --open");
        }

        if (options.Headless && (options.Screenshot != null || options.BenchFrames != null))
        {
            throw new FormatException("--screenshot and --bench-frames draw in the window and cannot be used with --headless");
        }

        return options;
    }

    private static AutoplayMode ParseMode(string option, string text) => text switch
    {
        "level" => AutoplayMode.Level,
        "endless" => AutoplayMode.Endless,
        _ => throw new FormatException($"option '{option}' needs 'level' or 'endless', not '{text}'"),
    };

    private static PlayerSkill ParseSkill(string option, string text) => text switch
    {
        "perfect" => PlayerSkill.Perfect,
        "good" => PlayerSkill.Good,
        "casual" => PlayerSkill.Casual,
        _ => throw new FormatException($"option '{option}' needs 'good', 'casual' or 'perfect', not '{text}'"),
    };

    /// <summary>
    /// Expects i at the option and leaves it at the value. The value is taken whatever it looks
    /// like, which is what lets "--seed -5" through.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count)
        {
            // i has not moved yet, so args[i] is still the option's name.
            throw new FormatException($"option '{args[i]}' needs a value");
        }

        return args[++i];
    }

    /// <summary>
    /// Allows a leading sign and surrounding spaces, whatever the machine's culture. "2.5", "1,000"
    /// and a number too large for an int, such as 3000000000, all end in the same message.
    /// </summary>
    private static int Int(string option, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new FormatException($"option '{option}' needs a whole number, not '{text}'");

    /// <summary>
    /// Looks at the ending alone, in either case, so "shot.PNG" passes; the path itself is not
    /// touched here.
    /// </summary>
    private static string PngPath(string option, string text) =>
        text.EndsWith(".png", StringComparison.OrdinalIgnoreCase)
            ? text
            : throw new FormatException($"option '{option}' needs a file name ending in .png, not '{text}'");

    /// <summary>
    /// The check and the message read the same ScreenPreview.Names, so a screen added there is
    /// accepted and listed with no change here.
    /// </summary>
    private static string Screen(string option, string text) =>
        ScreenPreview.Names.Contains(text)
            ? text
            : throw new FormatException($"option '{option}' needs one of {string.Join(", ", ScreenPreview.Names)}, not '{text}'");

    /// <summary>
    /// "abc" already fails in Int as not a whole number, while 0 and -3 pass there and fail here.
    /// The runs can therefore count on at least one frame or second.
    /// </summary>
    private static int PositiveInt(string option, string text)
    {
        var n = Int(option, text);
        return n > 0 ? n : throw new FormatException($"option '{option}' needs a number above 0, not '{text}'");
    }
}
