using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Ringfall.Engine.Resources;

/// <summary>
/// Threads of their own for the work a start makes ahead (pictures, sounds, fonts): at full speed
/// while the window opens and the first frame is made, then, once <see cref="YieldToFrames"/> is
/// called, at the system's lowest priority and in the shortest time slices, so the rest never keeps a
/// processor from a frame (the software rasterizer draws on every one). Work started here, a parallel
/// loop within it included, stays on these threads.
/// </summary>
public static class WorkAhead
{
    private static readonly Lazy<AheadScheduler> Threads = new(() => new AheadScheduler(Math.Max(4, Environment.ProcessorCount)));
    private static volatile bool yielded;

    /// <summary>Whether <see cref="YieldToFrames"/> was called: frames run, and work ahead takes what they leave.</summary>
    public static bool YieldedToFrames => yielded;

    /// <summary>The scheduler of the threads, for work that starts further work on them.</summary>
    public static TaskScheduler Scheduler => Threads.Value;

    /// <summary>Starts <paramref name="work"/> on the threads.</summary>
    public static Task Run(Action work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.DenyChildAttach, Scheduler);

    /// <summary>Starts <paramref name="work"/> on the threads and hands over its result.</summary>
    public static Task<T> Run<T>(Func<T> work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.DenyChildAttach, Scheduler);

    /// <summary>From now on the threads run only on processors the frames leave idle.</summary>
    public static void YieldToFrames()
    {
        yielded = true;
        if (Threads.IsValueCreated)
        {
            Threads.Value.Lower();
        }
    }

    private sealed class AheadScheduler : TaskScheduler
    {
        // Linux's lowest priority short of idle; raising it again would need a privilege.
        private const int LowestNice = 19;

        // The shortest slice Linux grants (0.1 ms): a woken rasterizer thread waits at most that long for
        // the processor, where with the default slice of some milliseconds a frame ran a quarter slower.
        // The idle class would free the processor at once, but gets nothing while the machine is busy.
        private const ulong ShortestSliceNs = 100_000;

        private const long SchedSetAttr = 314;

        private readonly BlockingCollection<Task> queue = [];
        private readonly ConcurrentDictionary<int, Thread> threads = new();
        private readonly int count;

        public AheadScheduler(int count)
        {
            this.count = count;
            for (var i = 0; i < count; i++)
            {
                new Thread(Work) { IsBackground = true, Name = "work ahead" }.Start();
            }
        }

        public override int MaximumConcurrencyLevel => count;

        public void Lower()
        {
            foreach (var (id, thread) in threads)
            {
                LowerPriority(id, thread);
            }
        }

        protected override void QueueTask(Task task) => queue.Add(task);

        protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) =>
            threads.ContainsKey(CurrentId()) && TryExecuteTask(task);

        protected override IEnumerable<Task> GetScheduledTasks() => queue.ToArray();

        private void Work()
        {
            var id = CurrentId();
            threads[id] = Thread.CurrentThread;
            if (yielded)
            {
                LowerPriority(id, Thread.CurrentThread);
            }

            foreach (var task in queue.GetConsumingEnumerable())
            {
                TryExecuteTask(task);
            }
        }

        private static int CurrentId() => OperatingSystem.IsLinux() ? gettid() : Environment.CurrentManagedThreadId;

        private static void LowerPriority(int id, Thread thread)
        {
            // .NET leaves a thread's priority alone on Linux: the system's nice value is set instead.
            if (OperatingSystem.IsLinux())
            {
                var attributes = new SchedAttributes
                {
                    Size = (uint)Marshal.SizeOf<SchedAttributes>(),
                    Nice = LowestNice,
                    Runtime = ShortestSliceNs,
                };
                if (RuntimeInformation.ProcessArchitecture != Architecture.X64 || syscall(SchedSetAttr, id, ref attributes, 0) != 0)
                {
                    _ = setpriority(0, id, LowestNice);
                }
            }
            else
            {
                thread.Priority = ThreadPriority.Lowest;
            }
        }

        [DllImport("libc", SetLastError = true)]
        private static extern int setpriority(int which, int who, int prio);

        [DllImport("libc")]
        private static extern int gettid();

        [DllImport("libc", SetLastError = true)]
        private static extern long syscall(long number, int id, ref SchedAttributes attributes, uint flags);

        // Linux's struct sched_attr; the slice of a thread of the normal class is its runtime.
        [StructLayout(LayoutKind.Sequential)]
        private struct SchedAttributes
        {
            public uint Size;
            public uint Policy;
            public ulong Flags;
            public int Nice;
            public uint Priority;
            public ulong Runtime;
            public ulong Deadline;
            public ulong Period;
            public uint UtilMin;
            public uint UtilMax;
        }
    }
}
