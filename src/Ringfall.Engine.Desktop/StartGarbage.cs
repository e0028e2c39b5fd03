using System.Diagnostics;
using Ringfall.Engine.Desktop.Ui;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Resources;

namespace Ringfall.Engine.Desktop;

/// <summary>
/// Collects what the start left behind, once, when the pictures made ahead are all readied for the GPU
/// (their pixels are garbage from then on). Play allocates too little for a collection ever to come by
/// itself, so the start's garbage would stay resident for the whole session; this one compacts the
/// heap and gives the freed memory back to the system.
/// </summary>
internal sealed class StartGarbage
{
    private bool collected;

    public void CollectOnceSettled(ResourceCache resources)
    {
        if (collected || resources.Preloading || resources.HasMadeAhead || PictureAhead.AnyReadying)
        {
            return;
        }

        collected = true;
        var start = Stopwatch.GetTimestamp();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Log.Info($"The start's garbage was collected in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0.0} ms");
    }
}
