using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ringfall.Engine.Desktop.Rendering;

/// <summary>
/// Waits until the GPU has done everything asked of it so far, so a bench run can time a pass by
/// its finished pixels rather than by its queued commands. Does nothing where the call is missing.
/// </summary>
internal static unsafe class GpuFinish
{
    private static readonly delegate* unmanaged<void> Finish = Load();

    public static void Wait()
    {
        Rlgl.DrawRenderBatchActive();
        if (Finish != null)
        {
            Finish();
        }
    }

    // raylib's loader keeps the entry point in a variable named glad_glFinish.
    private static delegate* unmanaged<void> Load() =>
        NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            && NativeLibrary.TryGetExport(library, "glad_glFinish", out var slot)
            ? (delegate* unmanaged<void>)*(nint*)slot
            : null;
}
