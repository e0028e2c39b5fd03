/*
 * Runs the tool named by the first argument, handing it the remaining words, and gives any other
 * command line unchanged to BenchmarkDotNet's switcher, which picks benchmarks from this assembly.
 */
using BenchmarkDotNet.Running;
using Ringfall.Bench.Art;
using Ringfall.Bench.Balance;
using Ringfall.Bench.Flow;

namespace Ringfall.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        switch (args)
        {
            case ["alloc", .. var rest]:
                FrameAllocationRun.Run(rest);
                return;
            case ["pictures", .. var rounds]:
                PicturePaintRun.Run(rounds);
                return;
            case ["balance", .. var options]:
                BalanceReport.Run(options);
                return;
            // Matches only when the word stands alone, since a worker gets its trials through
            // stdin.
            case [BalanceReport.WorkerCommand]:
                BalanceReport.Work();
                return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
