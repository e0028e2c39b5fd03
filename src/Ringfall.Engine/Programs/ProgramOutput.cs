/*
 * Starts a child process through direct libc calls and returns its standard output as text, or
 * null on any failure. Read makes a pipe, Spawn gives the child its write end, ReadUntilEnd drains
 * the read end, and WaitForExit reaps the child. One deadline covers both reading and waiting, so
 * time spent on output is gone from the wait. The order matters: the parent must close its own
 * write end before reading, because end of file comes only once no process holds that end open.
 */
using System.Collections;
using System.Runtime.InteropServices;
using System.Text;

namespace Ringfall.Engine.Programs;

/// <summary>
/// Runs a program from PATH, its arguments passed as they are and never through a shell, and reads its
/// standard output. It is started with the C library's posix_spawn, so asking a helper program does not
/// load the framework's process, pipe and socket assemblies (about 2.5 MB resident) for the whole run.
/// </summary>
internal static unsafe class ProgramOutput
{
    /// <summary>
    /// Set on both pipe ends so that they vanish from a child at exec; the copy that dup2 places on
    /// descriptor 1 does not inherit the flag and stays open.
    /// </summary>
    private const int CloseOnExec = 0x80000;
    private const int ReadOnly = 0;
    private const int WriteOnly = 1;
    private const int SpawnSetSignalDefaults = 0x04;
    private const int SpawnSetSignalMask = 0x08;
    private const int SignalPipe = 13;
    private const int SignalKill = 9;
    private const short PollIn = 1;
    private const int NoHang = 1;
    private const int Interrupted = 4;

    // glibc's posix_spawn_file_actions_t is 80 bytes, posix_spawnattr_t 336 and sigset_t 128; room to spare.
    private const int SpawnStructBytes = 1024;

    /// <summary>
    /// What <paramref name="program"/> writes to its standard output, when it exits with 0 within
    /// <paramref name="timeout"/>; null when it cannot start, fails or is late (then it is killed).
    /// </summary>
    public static string? Read(string program, IReadOnlyList<string> arguments, TimeSpan timeout)
    {
        // The constants and struct sizes here are those of Linux, so elsewhere the answer is the
        // same null as for a program that cannot start.
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        // TickCount64 is monotonic, so a change of the system clock neither shortens nor extends
        // the timeout.
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        var ends = stackalloc int[2];
        if (pipe2(ends, CloseOnExec) != 0)
        {
            return null;
        }

        int pid;
        int failure;
        try
        {
            failure = Spawn(program, arguments, ends[1], out pid);
        }
        finally
        {
            // Runs even when Spawn throws. Were this copy left open, read would never return 0 and
            // each call would last until the deadline.
            _ = close(ends[1]);
        }

        if (failure != 0)
        {
            _ = close(ends[0]);
            return null;
        }

        byte[]? output;
        try
        {
            output = ReadUntilEnd(ends[0], deadline);
        }
        finally
        {
            // Closed before the wait, so that a child still writing after a failed read gets a
            // broken pipe instead of blocking on a full one.
            _ = close(ends[0]);
        }

        // Waits even when reading failed, since the child must be reaped either way. The raw wait
        // status is 0 only for a normal exit with code 0; exit code 1, for example, gives 256.
        var exitedWithZero = WaitForExit(pid, deadline) == 0;
        // Decoded in one piece after the last chunk, so a character whose bytes straddle two reads
        // comes out whole.
        return output != null && exitedWithZero ? Encoding.UTF8.GetString(output) : null;
    }

    /// <summary>
    /// Returns 0 or an error number, and sets the pid, which means something only when the result
    /// is 0. The caller keeps ownership of the output descriptor.
    /// </summary>
    private static int Spawn(string program, IReadOnlyList<string> arguments, int output, out int pid)
    {
        // Owns every native string made below; argv and envp hold only pointers to them, so the
        // strings and the arrays are freed separately.
        var strings = new List<nint>();
        var actions = NativeMemory.AllocZeroed(SpawnStructBytes);
        var attributes = NativeMemory.AllocZeroed(SpawnStructBytes);
        var signals = NativeMemory.AllocZeroed(SpawnStructBytes);
        var argv = Terminated([program, .. arguments], strings);
        var envp = Terminated(EnvironmentEntries(), strings);
        try
        {
            var nullDevice = Utf8("/dev/null", strings);
            _ = posix_spawn_file_actions_init(actions);
            _ = posix_spawn_file_actions_addopen(actions, 0, nullDevice, ReadOnly, 0);
            _ = posix_spawn_file_actions_adddup2(actions, output, 1);
            _ = posix_spawn_file_actions_addopen(actions, 2, nullDevice, WriteOnly, 0);

            // The child starts with no blocked signals and a broken pipe ending it, as from a shell.
            _ = posix_spawnattr_init(attributes);
            _ = sigemptyset(signals);
            // The set is copied into the attributes while still empty; only then is the pipe
            // signal added for the defaults, so the two calls can share one buffer.
            _ = posix_spawnattr_setsigmask(attributes, signals);
            _ = sigaddset(signals, SignalPipe);
            _ = posix_spawnattr_setsigdefault(attributes, signals);
            _ = posix_spawnattr_setflags(attributes, SpawnSetSignalDefaults | SpawnSetSignalMask);

            int spawned;
            // By convention argv[0] is the program's name, and it also serves as the name looked
            // up in PATH.
            var failure = posix_spawnp(&spawned, (byte*)argv[0], actions, attributes, argv, envp);
            pid = spawned;
            _ = posix_spawnattr_destroy(attributes);
            _ = posix_spawn_file_actions_destroy(actions);
            return failure;
        }
        finally
        {
            strings.ForEach(Marshal.FreeCoTaskMem);
            NativeMemory.Free(argv);
            NativeMemory.Free(envp);
            NativeMemory.Free(actions);
            NativeMemory.Free(attributes);
            NativeMemory.Free(signals);
        }
    }

    // The framework keeps its own copy of the environment; a child gets that copy, as Process gives it.
    private static List<string> EnvironmentEntries()
    {
        var entries = new List<string>();
        foreach (DictionaryEntry entry in Environment.GetEnvironmentVariables())
        {
            entries.Add($"{entry.Key}={entry.Value}");
        }

        return entries;
    }

    private static nint* Terminated(IReadOnlyList<string> values, List<nint> strings)
    {
        // One zeroed slot more than there are values supplies the null pointer that ends the list:
        // a program with two arguments gets four slots.
        var array = (nint*)NativeMemory.AllocZeroed((nuint)(values.Count + 1), (nuint)sizeof(nint));
        for (var i = 0; i < values.Count; i++)
        {
            array[i] = (nint)Utf8(values[i], strings);
        }

        return array;
    }

    private static byte* Utf8(string value, List<nint> strings)
    {
        var native = Marshal.StringToCoTaskMemUTF8(value);
        strings.Add(native);
        return (byte*)native;
    }

    /// <summary>
    /// Gives all bytes up to end of file, or null on an error or once the deadline passes; partial
    /// output is dropped.
    /// </summary>
    private static byte[]? ReadUntilEnd(int file, long deadline)
    {
        var output = new MemoryStream();
        var chunk = new byte[4096];
        var ask = new PollFile { File = file, Events = PollIn };
        while (true)
        {
            // Recomputed on each pass, so interruptions and slow trickles of output cannot stretch
            // the total time.
            var left = deadline - Environment.TickCount64;
            if (left <= 0)
            {
                return null;
            }

            var ready = poll(&ask, 1, (int)Math.Min(left, int.MaxValue));
            if (ready < 0 && Marshal.GetLastPInvokeError() != Interrupted)
            {
                return null;
            }

            if (ready <= 0)
            {
                continue;
            }

            // Returned needs no check: poll also reports a hang-up, and read then yields the
            // remaining bytes or 0.
            nint count;
            fixed (byte* bytes = chunk)
            {
                count = read(file, bytes, chunk.Length);
            }

            if (count < 0)
            {
                if (Marshal.GetLastPInvokeError() != Interrupted)
                {
                    return null;
                }

                continue;
            }

            if (count == 0)
            {
                return output.ToArray();
            }

            output.Write(chunk, 0, (int)count);
        }
    }

    /// <summary>The wait status of the child, reaped; a child still running at the deadline is killed first.</summary>
    private static int WaitForExit(int pid, long deadline)
    {
        int status;
        while (Environment.TickCount64 < deadline)
        {
            // NoHang makes this return 0 at once while the child runs, so the loop can watch the
            // deadline, pausing a millisecond between tries.
            var reaped = waitpid(pid, &status, NoHang);
            if (reaped == pid)
            {
                return status;
            }

            if (reaped < 0 && Marshal.GetLastPInvokeError() != Interrupted)
            {
                return -1;
            }

            Thread.Sleep(1);
        }

        // Until it is reaped the pid cannot be reused, so the signal reaches this child even if it
        // has just exited.
        _ = kill(pid, SignalKill);
        // Blocks until the killed child is collected, which keeps it from lingering as a zombie;
        // only an interrupted wait is repeated.
        while (waitpid(pid, &status, 0) < 0 && Marshal.GetLastPInvokeError() == Interrupted)
        {
        }

        return -1;
    }

    /// <summary>
    /// Field order and widths must match the C struct pollfd, as poll reads and writes it in place.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct PollFile
    {
        public int File;
        public short Events;
        public short Returned;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int pipe2(int* ends, int flags);

    [DllImport("libc")]
    private static extern int close(int file);

    [DllImport("libc", SetLastError = true)]
    private static extern int poll(PollFile* files, nuint count, int timeout);

    [DllImport("libc", SetLastError = true)]
    private static extern nint read(int file, byte* buffer, nint count);

    [DllImport("libc", SetLastError = true)]
    private static extern int waitpid(int pid, int* status, int options);

    [DllImport("libc")]
    private static extern int kill(int pid, int signal);

    /// <summary>
    /// Reports failure through its return value rather than errno, hence no SetLastError.
    /// </summary>
    [DllImport("libc")]
    private static extern int posix_spawnp(int* pid, byte* file, void* actions, void* attributes, nint* argv, nint* envp);

    [DllImport("libc")]
    private static extern int posix_spawn_file_actions_init(void* actions);

    [DllImport("libc")]
    private static extern int posix_spawn_file_actions_destroy(void* actions);

    [DllImport("libc")]
    private static extern int posix_spawn_file_actions_adddup2(void* actions, int file, int target);

    [DllImport("libc")]
    private static extern int posix_spawn_file_actions_addopen(void* actions, int file, byte* path, int flags, int mode);

    [DllImport("libc")]
    private static extern int posix_spawnattr_init(void* attributes);

    [DllImport("libc")]
    private static extern int posix_spawnattr_destroy(void* attributes);

    [DllImport("libc")]
    private static extern int posix_spawnattr_setflags(void* attributes, short flags);

    [DllImport("libc")]
    private static extern int posix_spawnattr_setsigmask(void* attributes, void* signals);

    [DllImport("libc")]
    private static extern int posix_spawnattr_setsigdefault(void* attributes, void* signals);

    [DllImport("libc")]
    private static extern int sigemptyset(void* signals);

    [DllImport("libc")]
    private static extern int sigaddset(void* signals, int signal);
}
