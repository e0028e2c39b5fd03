using System.Diagnostics;
using Ringfall.Engine.Desktop.Ui;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Resources;

namespace Ringfall.Engine.Desktop;

/// <summary>
/// Collects what the start left behind, in two steps. Right after the first frame: what making the
/// world and its scene left, which would otherwise stay resident through the start's peak, while the
/// pictures made ahead are painted and readied. Then once those are all readied for the GPU (their
/// pixels are garbage from then on). Play allocates too little for a collection ever to come by itself,
/// so the start's garbage would stay resident for the whole session; each step compacts the heap and
/// gives the freed memory back to the system.
/// </summary>
internal sealed class StartGarbage
{
    private bool worldCollected;
    private bool collected;

    /// <summary>Called after each frame drawn.</summary>
    public void CollectOnceSettled(ResourceCache resources)
    {
        if (!worldCollected)
        {
            worldCollected = true;
            Collect("The garbage of making the world");
            return;
        }

        if (collected || resources.Preloading || resources.HasMadeAhead || PictureAhead.AnyReadying)
        {
            return;
        }

        collected = true;
        Collect("The start's garbage");
    }

    private static void Collect(string what)
    {
        var start = Stopwatch.GetTimestamp();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Log.Info($"{what} was collected in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0.0} ms");
    }
}
