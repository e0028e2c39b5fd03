/*
 * Turns the command line into one run and its result into the process exit code. Arguments are
 * parsed first, then help and the sound export each end the program early, and otherwise one of
 * three runners supplies the code. Code 2 means unreadable arguments, 1 a folder that could not be
 * used.
 */
using Ringfall.Engine.Audio;
using Ringfall.Launch;

namespace Ringfall;

public static class Program
{
    public static int Main(string[] args)
    {
        GameOptions options;
        try
        {
            options = GameOptions.Parse(args);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"ringfall: {e.Message}");
            return 2;
        }

        if (options.Help)
        {
            Console.WriteLine(GameOptions.Usage);
            return 0;
        }

        if (options.ExportSoundsDir is { } dir)
        {
            return ExportSounds(dir);
        }

        try
        {
            // With both flags set, Monkey wins over Headless; the desktop run is what remains with
            // neither.
            return options.Monkey ? MonkeyRun.Run(options) : options.Headless ? HeadlessRun.Run(options) : DesktopRun.Run(options);
        }
        catch (DataFolderUnavailableException e)
        {
            Console.Error.WriteLine($"ringfall: {e.Message}");
            return 1;
        }
    }

    private static int ExportSounds(string dir)
    {
        try
        {
            foreach (var file in SoundExport.Run(dir))
            {
                Console.WriteLine(file);
            }

            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"ringfall: cannot write the sounds to {dir}: {e.Message}");
            return 1;
        }
    }
}
