/*
 * Runs the minimise script as a child process on a small checkout in the temp folder and checks
 * what it leaves in the corpus. The theory covers two outcomes: on success the corpus is replaced
 * by the tool's pick, on failure it stays as it was. FAKE_CMIN_FAILS selects the outcome. xUnit
 * creates a new instance for each case, so each has its own checkout, which Dispose deletes.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Zavire.Testing;

namespace Zavire.Fuzz.Tests;

/// <summary>
/// The run script's corpus minimisation, against a stand-in afl-cmin that holds to the real one's rule (no input,
/// output, target or working folder under /tmp or /var/tmp unless AFL_ALLOW_TMP is set) and keeps the queue's first input.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class MinimiseScriptTests : IDisposable
{
    /// <summary>
    /// After the shift, $1 is the first word past the options, the target, and it is checked along
    /// with the input, output and working folders. The forced failure exits before mkdir, so it
    /// leaves no output behind. Since ls sorts by name, head picks id:000000 out of the two queued
    /// files.
    /// </summary>
    private const string FakeCmin = """
        #!/usr/bin/env bash
        while getopts "i:o:t:m:" opt; do case $opt in i) in=$OPTARG ;; o) out=$OPTARG ;; *) ;; esac; done
        shift $((OPTIND - 1))
        if [ -z "${AFL_ALLOW_TMP:-}" ]; then
          for dir in "$in" "$out" "$1" "$PWD"; do
            case $dir in /tmp* | /var/tmp*) echo "[-] Error: do not use this script in /tmp or /var/tmp." >&2; exit 1 ;; esac
          done
        fi
        [ "${FAKE_CMIN_FAILS:-}" = 1 ] && exit 1
        mkdir -p "$out"
        cp "$(ls -d "$in"/* | head -1)" "$out/"
        """;

    // The checkout under /tmp, as a clone for a quick fuzzing run would be.
    private readonly string _checkout = TempFolder.Create(Path.GetTempPath());

    public void Dispose() => TempFolder.Delete(_checkout);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_queue_of_a_checkout_under_tmp_is_minimised_into_its_corpus_or_the_corpus_is_kept(bool cminFails)
    {
        Assert.StartsWith("/tmp", _checkout);
        var queue = Directory.CreateDirectory(Path.Combine(_checkout, "out", "queue")).FullName;
        File.WriteAllText(Path.Combine(queue, "id:000000"), "first");
        File.WriteAllText(Path.Combine(queue, "id:000001"), "second");
        var corpus = Directory.CreateDirectory(Path.Combine(_checkout, "corpus")).FullName;
        // This entry tells the outcomes apart: it must be gone after a success and be the sole
        // file after a failure.
        File.WriteAllText(Path.Combine(corpus, "old"), "old");
        var tools = Directory.CreateDirectory(Path.Combine(_checkout, "tools")).FullName;
        // A carriage return after the shebang would become part of the interpreter's name, so line
        // endings are forced to \n.
        File.WriteAllText(Path.Combine(tools, "afl-cmin"), FakeCmin.ReplaceLineEndings("\n") + "\n");
        File.SetUnixFileMode(Path.Combine(tools, "afl-cmin"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        var log = Path.Combine(_checkout, "cmin.log");
        var start = new ProcessStartInfo(RepoFolder.Combine("tests", "Zavire.Fuzz", "minimise"), [queue, corpus, log, "4000", "--", "/bin/true", "target"])
        {
            WorkingDirectory = _checkout,
        };
        start.Environment["PATH"] = tools + ":" + Environment.GetEnvironmentVariable("PATH");
        start.Environment["FAKE_CMIN_FAILS"] = cminFails ? "1" : "0";
        using var script = Process.Start(start)!;
        Assert.True(script.WaitForExit(60_000));

        if (cminFails)
        {
            Assert.Equal(1, script.ExitCode);
            Assert.Equal(["old"], Directory.GetFiles(corpus).Select(Path.GetFileName));
            return;
        }
        // The message is evaluated even when the exit code is 0, so the log file must exist either
        // way.
        Assert.True(script.ExitCode == 0, File.ReadAllText(log));
        var kept = Assert.Single(Directory.GetFiles(corpus));
        Assert.Equal("first", File.ReadAllText(kept));
        // The queue name id:000000 would not match: the script has to rename what it keeps to
        // twelve lower-case hex digits.
        Assert.Matches("^[0-9a-f]{12}$", Path.GetFileName(kept));
    }
}
