using System.Diagnostics;
using System.Globalization;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Play;

namespace Ringfall.Bench.Balance;

/// <summary>
/// Plays every level for a number of seeds at each human-limited skill, and endless play until the
/// first death, spread over worker processes, then prints the clear rates by level and by band of
/// four levels, the endless floors before the first death and the floor layouts that killed most.
/// Usage: balance [--seeds N] [--first-seed N] [--levels A-B] [--skills good,casual] [--jobs N]
/// </summary>
public static class BalanceReport
{
    public const string WorkerCommand = "balance-worker";

    public static void Run(string[] args)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var layouts = LayoutNames(out var levelCount);
        var options = BalanceOptions.Parse(args, levelCount);
        var trials = new List<Trial>();
        foreach (var skill in options.Skills)
        {
            foreach (var level in options.Levels.Prepend(0))
            {
                trials.AddRange(options.Seeds.Select(seed => new Trial(skill, level, seed)));
            }
        }

        var clock = Stopwatch.StartNew();
        var results = RunInWorkers(trials, options.Jobs);
        Console.Write(BalanceTable.Format(results, options.Skills, layouts));
        Console.WriteLine($"{results.Count} runs in {clock.Elapsed.TotalSeconds:0} s on {options.Jobs} workers");
    }

    /// <summary>A worker: plays the trials read from stdin, one result line each on stdout.</summary>
    public static void Work()
    {
        while (Console.ReadLine() is { } line)
        {
            var w = line.Split(' ');
            var trial = new Trial(Enum.Parse<PlayerSkill>(w[0]), int.Parse(w[1], CultureInfo.InvariantCulture), int.Parse(w[2], CultureInfo.InvariantCulture));
            Console.WriteLine(trial.Play().ToLine());
        }
    }

    private static List<TrialResult> RunInWorkers(List<Trial> trials, int jobs)
    {
        var results = new List<TrialResult>();
        var workers = Enumerable.Range(0, jobs).Select(_ => StartWorker()).ToList();
        var readers = workers.Select(w => Task.Run(() =>
        {
            var mine = new List<TrialResult>();
            while (w.StandardOutput.ReadLine() is { } line)
            {
                mine.Add(TrialResult.Parse(line));
            }

            return mine;
        })).ToList();

        // Dealt round so every worker gets long and short runs alike.
        for (var i = 0; i < trials.Count; i++)
        {
            workers[i % jobs].StandardInput.WriteLine(trials[i].ToWords());
        }

        foreach (var worker in workers)
        {
            worker.StandardInput.Close();
        }

        foreach (var reader in readers)
        {
            results.AddRange(reader.Result);
        }

        foreach (var worker in workers)
        {
            worker.WaitForExit();
            if (worker.ExitCode != 0)
            {
                throw new InvalidOperationException($"a balance worker exited with {worker.ExitCode}");
            }
        }

        return results;
    }

    private static Process StartWorker()
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            start.ArgumentList.Add(typeof(BalanceReport).Assembly.Location);
        }

        start.ArgumentList.Add(WorkerCommand);
        return Process.Start(start)!;
    }

    /// <summary>The floor layouts' names by id, and how many levels the layout table has.</summary>
    private static Dictionary<int, string> LayoutNames(out int levelCount)
    {
        Ringfall.Engine.World.Reset(new WorldOptions { Seed = 1 });
        DataManage.Manage.initForeverTable();
        levelCount = DataManage.Manage.getTable<ArenaLayoutData>()!.table.Count - 1;
        var names = DataManage.Manage.getTable<ParameterData>()!.table.Values.ToDictionary(p => p.id, p => p.name);
        Ringfall.Engine.World.Reset();
        return names;
    }
}
