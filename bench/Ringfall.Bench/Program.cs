using BenchmarkDotNet.Running;
using Ringfall.Bench.Flow;

namespace Ringfall.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args is ["alloc", .. var rest])
        {
            FrameAllocationRun.Run(rest);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
