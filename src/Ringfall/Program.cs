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

        return options.Headless ? HeadlessRun.Run(options) : DesktopRun.Run(options);
    }
}
