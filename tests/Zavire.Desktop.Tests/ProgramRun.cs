using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;

namespace Zavire.Desktop.Tests;

/// <summary>One run of the built program as a child process, bounded in time; its output is kept for failure messages.</summary>
public sealed record ProgramRun(int ExitCode, string Output, string Errors)
{
    /// <summary>Generous: a cold start of the runtime and GL on a loaded machine takes seconds, not minutes.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    public static string ProgramPath { get; } =
        typeof(ProgramRun).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "DesktopProgram").Value!;

    // Tests side by side each hold a thread while their programs run, and the loopback servers those programs talk to
    // answer on pool threads of this process: a pool that has to grow first would keep them waiting for seconds.
    static ProgramRun()
    {
        ThreadPool.GetMinThreads(out var workers, out var io);
        ThreadPool.SetMinThreads(Math.Max(workers, 64), Math.Max(io, 64));
    }

    /// <summary>Runs the program with <paramref name="args"/> in the current display, or the offscreen video driver when there is none.
    /// A null value in <paramref name="environment"/> removes that variable. With <paramref name="terminateAfter"/>, the program is
    /// sent a termination request once a line of its output contains that text; with <paramref name="killWhen"/>, it is killed
    /// (SIGKILL, as by a crash or a power cut) at the first line of its output that the test answers true for.
    /// <paramref name="program"/> runs another copy. A run of <c>--frames</c> or <c>--script</c> runs in the fast mode, unless it
    /// is to be killed: then it keeps to real time, so that the kill lands at the moment of play the test chose and not
    /// hundreds of fast frames later, or after the program has ended.</summary>
    public static ProgramRun Start(IReadOnlyList<string> args, IReadOnlyDictionary<string, string?>? environment = null, string? terminateAfter = null,
        string? program = null, Func<string, bool>? killWhen = null)
    {
        program ??= ProgramPath;
        Assert.True(File.Exists(program), $"The program is not built at {program}.");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(program)!,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(program);
        if (killWhen is null && args.Any(a => a.StartsWith("--frames", StringComparison.Ordinal) || a.StartsWith("--script", StringComparison.Ordinal)))
            start.ArgumentList.Add("--fast");
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            start.Environment["SDL_VIDEODRIVER"] = "offscreen";
        start.Environment.Remove("ZAVIRE_DATA_DIR");
        // The tests run programs side by side in one display: each software renderer keeps to a few threads.
        start.Environment["LP_NUM_THREADS"] = "2";
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }

        using var process = new Process { StartInfo = start };
        var output = new StringBuilder();
        var errors = new StringBuilder();
        var terminated = 0;
        process.OutputDataReceived += (_, e) =>
        {
            lock (output)
                output.AppendLine(e.Data);
            if (terminateAfter is not null && e.Data?.Contains(terminateAfter, StringComparison.Ordinal) == true && Interlocked.Exchange(ref terminated, 1) == 0)
                _ = SendSignal(process.Id, SigTerm);
            if (killWhen is not null && e.Data is { } line && killWhen(line) && Interlocked.Exchange(ref terminated, 1) == 0)
                _ = SendSignal(process.Id, SigKill);
        };
        process.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        process.Start();
        process.StandardInput.Close();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Assert.Fail($"The program did not end within {Timeout.TotalSeconds} s and was killed.\nstdout:\n{output}\nstderr:\n{errors}");
        }
        process.WaitForExit(); // drains the output readers
        return new ProgramRun(process.ExitCode, output.ToString(), errors.ToString());
    }

    private const int SigTerm = 15;
    private const int SigKill = 9;

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int pid, int signal);

    public override string ToString() => $"exit code {ExitCode}\nstdout:\n{Output}\nstderr:\n{Errors}";
}
