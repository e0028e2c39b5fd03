/*
 * Starts real Unix programs through ProgramOutput.Read and checks both outcomes: the complete
 * output when a program succeeds, and null when it cannot start, fails or runs past its time
 * limit. The constructor makes a fresh temporary folder for each test and Dispose deletes it. The
 * tests rely on common commands such as printf and sleep, and on /proc to look for children left
 * behind.
 */
using System.Globalization;
using Ringfall.Engine.Programs;

namespace Ringfall.Engine.Tests.Programs;

public sealed class ProgramOutputTests : IDisposable
{
    private static readonly TimeSpan Patient = TimeSpan.FromSeconds(20);

    private readonly string root = Path.Combine(Path.GetTempPath(), "ringfall-spawn-" + Guid.NewGuid().ToString("N"));

    public ProgramOutputTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, true);

    [Fact]
    public void Arguments_reach_the_program_untouched_and_its_whole_output_comes_back()
    {
        var made = Path.Combine(root, "made");
        // A shell would alter most of these: spaces would split, quotes would vanish, and either
        // touch form would create the file whose absence is asserted below.
        string[] arguments = ["a b", "tab\there", "quote's \"both\"", $"$(touch {made})", "; touch " + made, "ünïcødé 日本"];

        // printf repeats its format for each remaining argument, so every argument comes back on a
        // line of its own.
        var echoed = ProgramOutput.Read("printf", ["%s\n", .. arguments], Patient);
        // Far more than a pipe holds, so the child only ends if it is read while it writes.
        var counted = ProgramOutput.Read("seq", ["1", "200000"], Patient);

        Assert.Equal(string.Concat(arguments.Select(a => a + "\n")), echoed);
        Assert.False(File.Exists(made));
        Assert.Equal(string.Concat(Enumerable.Range(1, 200000).Select(i => i.ToString(CultureInfo.InvariantCulture) + "\n")), counted);
    }

    [Fact]
    public void The_child_gets_the_environment_the_game_set()
    {
        var name = "RINGFALL_SPAWN_" + Guid.NewGuid().ToString("N");
        Environment.SetEnvironmentVariable(name, "set here");
        try
        {
            Assert.Equal("set here\n", ProgramOutput.Read("printenv", [name], Patient));
        }
        finally
        {
            Environment.SetEnvironmentVariable(name, null);
        }
    }

    /// <summary>
    /// The last two cases write before they fail, so output already read must be dropped as well.
    /// </summary>
    [Theory]
    [InlineData("ringfall-no-such-program")]
    [InlineData("false")]
    [InlineData("sh", "-c", "echo half an answer; exit 3")]
    [InlineData("sh", "-c", "echo not read; kill -9 $$")]
    public void A_program_that_cannot_start_or_fails_gives_null(string program, params string[] arguments)
    {
        Assert.Null(ProgramOutput.Read(program, arguments, Patient));
    }

    [Fact]
    public void A_late_program_gives_null_and_is_killed_and_reaped()
    {
        Assert.Null(ProgramOutput.Read("sleep", ["30"], TimeSpan.FromMilliseconds(200)));

        // A child still running or killed but not waited for would still be listed, as ours.
        Assert.DoesNotContain("sleep", ChildNames());
    }

    /// <summary>The names of this process's children, from /proc/N/stat ("N (name) state parent ...").</summary>
    private static List<string> ChildNames()
    {
        var names = new List<string>();
        foreach (var folder in Directory.EnumerateDirectories("/proc").Where(d => Path.GetFileName(d).All(char.IsAsciiDigit)))
        {
            string stat;
            // A process can end between the listing and this read; it is then skipped.
            try
            {
                stat = File.ReadAllText(Path.Combine(folder, "stat"));
            }
            catch (IOException)
            {
                continue;
            }

            // A name may itself contain spaces or parentheses, so the last ')' ends it. In "12 (a
            // b) S 7", the text after ") " splits into "S" and "7", and index 1 is the parent.
            var nameEnd = stat.LastIndexOf(')');
            var parent = stat[(nameEnd + 2)..].Split(' ')[1];
            if (parent == Environment.ProcessId.ToString(CultureInfo.InvariantCulture))
            {
                names.Add(stat[(stat.IndexOf('(') + 1)..nameEnd]);
            }
        }

        return names;
    }
}
