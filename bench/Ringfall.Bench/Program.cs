/*
 * Routes the command line by list patterns: a recognised form runs its own job and returns, and
 * other arguments, including none, go to BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;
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
            case ["balance", .. var options]:
                BalanceReport.Run(options);
                return;
            // Matches only when this word is the sole argument.
            case [BalanceReport.WorkerCommand]:
                BalanceReport.Work();
                return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
