using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ringfall.Engine.Desktop.Rendering;

/// <summary>OpenGL calls raylib does not wrap, taken from the pointers its loader filled in.</summary>
internal static unsafe class GlEntryPoints
{
    private static readonly nint Library = NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library) ? library : 0;

    /// <summary>The entry point of <paramref name="name"/> (raylib keeps it in a variable named glad_NAME), or zero where it is missing.</summary>
    public static nint Find(string name) =>
        Library != 0 && NativeLibrary.TryGetExport(Library, "glad_" + name, out var slot) ? *(nint*)slot : 0;
}
