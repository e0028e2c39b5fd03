using System.Diagnostics;
using Ringfall.Engine.Desktop.Ui;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Resources;

namespace Ringfall.Engine.Desktop;

/// <summary>
/// Collects what the start left behind, in steps. Right after the first frame: what making the world
/// and its scene left, which would otherwise stay resident through the start's peak, while the pictures
/// made ahead are painted and readied; then whenever those have allocated a few megabytes more; then
/// once they are all readied for the GPU (their pixels are garbage from then on). Play allocates too
/// little for a collection ever to come by itself, so the start's garbage would stay resident for the
/// whole session; each step compacts the heap and gives the freed memory back to the system.
/// </summary>
internal sealed class StartGarbage
{
    // Play allocates nothing, so only the start's work ever allocates this much between two collections.
    private const long StepBytes = 3 << 20;

    private bool worldCollected;
    private bool collected;
    private long allocatedAtLast;

    /// <summary>Called after each frame drawn.</summary>
    public void CollectOnceSettled(ResourceCache resources)
    {
        if (!worldCollected)
        {
            worldCollected = true;
            Collect("The garbage of making the world");
            return;
        }

        if (collected)
        {
            return;
        }

        if (resources.Preloading || resources.HasMadeAhead || PictureAhead.AnyReadying)
        {
            if (GC.GetTotalAllocatedBytes() - allocatedAtLast >= StepBytes)
            {
                Collect("A step of the start's garbage");
            }

            return;
        }

        collected = true;
        Collect("The start's garbage");
    }

    private void Collect(string what)
    {
        allocatedAtLast = GC.GetTotalAllocatedBytes();
        var start = Stopwatch.GetTimestamp();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Log.Info($"{what} was collected in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0.0} ms");
    }
}
