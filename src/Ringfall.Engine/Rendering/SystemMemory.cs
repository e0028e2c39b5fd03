using System.Runtime.InteropServices;

namespace Ringfall.Engine.Rendering;

/// <summary>
/// Zeroed memory straight from the system, given back to it the moment it is freed. The C heap keeps
/// what a worker frees for that worker's later use, so large blocks taken on many threads would stay
/// resident; on Linux these are mapped pages instead (elsewhere the C heap stands in).
/// </summary>
internal static unsafe class SystemMemory
{
    private const int ReadWrite = 0x1 | 0x2;
    private const int PrivateAnonymous = 0x02 | 0x20;

    public static void* Take(nuint bytes)
    {
        if (!OperatingSystem.IsLinux())
        {
            return NativeMemory.AllocZeroed(bytes);
        }

        var pages = mmap(null, bytes, ReadWrite, PrivateAnonymous, -1, 0);
        return pages == (void*)-1 ? throw new OutOfMemoryException($"{bytes} bytes could not be mapped") : pages;
    }

    public static void Give(void* memory, nuint bytes)
    {
        if (memory == null)
        {
            return;
        }

        if (OperatingSystem.IsLinux())
        {
            _ = munmap(memory, bytes);
        }
        else
        {
            NativeMemory.Free(memory);
        }
    }

    [DllImport("libc")]
    private static extern void* mmap(void* address, nuint length, int protection, int flags, int file, nint offset);

    [DllImport("libc")]
    private static extern int munmap(void* address, nuint length);
}
