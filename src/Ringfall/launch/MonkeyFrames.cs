using Ringfall.Engine.Desktop;

namespace Ringfall.Launch;

/// <summary>
/// Frame times of a windowed monkey run: the first frame (start-up) apart, the median, p99 and
/// worst of the others, for the worst few what was happening, so that a stall can be traced, and
/// the frame in which each window first opened.
/// </summary>
public sealed class MonkeyFrames(int capacity)
{
    public const int WorstKept = 8;

    private readonly double[] milliseconds = new double[Math.Max(capacity, 1)];
    private readonly List<Moment> worst = new(WorstKept + 1);
    private readonly SortedDictionary<string, double> firstOpenings = new(StringComparer.Ordinal);
    private int templatesOnOpening;
    private DrawWork afterFirstFrame;
    private double firstFrame = double.NaN;
    private int count;

    /// <summary>Whether a frame of <paramref name="ms"/> would be among the worst kept (the first frame never is).</summary>
    public bool RanksAmongWorst(double ms) =>
        !double.IsNaN(firstFrame) && (worst.Count < WorstKept || ms > worst[^1].Ms);

    /// <summary>Adds the next frame's time; <paramref name="moment"/> describes it when it ranks among the worst.</summary>
    public void Add(double ms, Moment? moment)
    {
        if (double.IsNaN(firstFrame))
        {
            firstFrame = ms;
            afterFirstFrame = DrawWork.SoFar;
            return;
        }

        if (count < milliseconds.Length)
        {
            milliseconds[count++] = ms;
        }

        if (moment is { } m && RanksAmongWorst(ms))
        {
            var at = worst.FindIndex(w => w.Ms < ms);
            worst.Insert(at < 0 ? worst.Count : at, m with { Ms = ms });
            if (worst.Count > WorstKept)
            {
                worst.RemoveAt(worst.Count - 1);
            }
        }
    }

    /// <summary>Keeps the time of the frame in which the window <paramref name="name"/> opened, if it is its first opening.</summary>
    public void AddOpening(string name, double ms) => firstOpenings.TryAdd(name, Round(ms));

    /// <summary>Counts window templates built in the frame a window opened: work that was not done ahead.</summary>
    public void AddTemplatesOnOpening(int count) => templatesOnOpening += count;

    /// <summary>
    /// The figures for the run's JSON line, times in milliseconds rounded to 0.01, with the first-time
    /// work the frames after the first did on their path.
    /// </summary>
    public object Report()
    {
        var work = DrawWork.SoFar - afterFirstFrame;
        var sorted = milliseconds[..count];
        Array.Sort(sorted);
        return new
        {
            firstFrameMs = Round(double.IsNaN(firstFrame) ? 0 : firstFrame),
            p50Ms = Round(Percentile(sorted, 50)),
            p99Ms = Round(Percentile(sorted, 99)),
            worstMs = Round(count == 0 ? 0 : sorted[^1]),
            worstOpeningMs = firstOpenings.Count == 0 ? 0 : firstOpenings.Values.Max(),
            firstOpenings,
            onTheFramePath = new
            {
                texturesOnFirstUse = work.Textures - work.TexturesAhead,
                texturesAhead = work.TexturesAhead,
                fontBakes = work.FontBakes,
                templatesOnOpening,
            },
            worst = worst.Select(w => new
            {
                frame = w.Frame,
                ms = Round(w.Ms),
                tickMs = Round(w.TickMs),
                state = w.State,
                window = w.Window,
                opened = w.Opened,
                action = w.Action,
                loads = w.Loads,
                textures = w.Drawn.Textures,
                fontAtlases = w.Drawn.FontAtlases,
                fontBakes = w.Drawn.FontBakes,
                meshes = w.Drawn.Meshes,
                renderTargets = w.Drawn.RenderTargets,
                saves = w.Saves,
            }),
        };
    }

    private static double Round(double ms) => Math.Round(ms, 2);

    private static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(p / 100.0 * sorted.Length) - 1, 0, sorted.Length - 1)];

    /// <summary>
    /// What was happening in one frame: its number, how long the world's tick took of it, the game's
    /// state, the topmost shown window, the windows that opened in it, the monkey's last action, the
    /// resources first loaded in it, the first-time drawing work it did (textures, font atlases and
    /// meshes sent to the GPU, font faces baked, render targets made) and the profile saves it made.
    /// </summary>
    public readonly record struct Moment(int Frame, double Ms, double TickMs, string State, string? Window, string[] Opened, string? Action)
    {
        public string[] Loads { get; init; } = [];

        public DrawWork Drawn { get; init; }

        public int Saves { get; init; }
    }
}
