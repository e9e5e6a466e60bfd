/*
 * Checks the services around the running game: clipboard, crash reports and machine information.
 * Clipboard and CrashRecorder are static but work through a host, so each test sets up its own
 * TestHost, and crash tests call Install before anything is recorded. Reports are then read back
 * as files from the data folder of that host.
 */
using System.Runtime.CompilerServices;
using Zavire.Testing;

namespace Zavire.Engine.Tests.Runtime;

public sealed class RuntimeServiceTests : IDisposable
{
    private readonly TestHost _test = new();

    private sealed class RecordingClipboard : IClipboard
    {
        /// <summary>
        /// Starts with a text no test copies, so reading it proves that the registered service was
        /// asked.
        /// </summary>
        public string Text { get; set; } = "from the system";
    }

    [Fact]
    public void The_clipboard_keeps_text_in_memory_until_a_backend_plugs_in_the_real_one()
    {
        Assert.Equal("", Clipboard.Text);
        Clipboard.Text = "copied";
        Assert.Equal("copied", Clipboard.Text);

        // The static Clipboard follows the newly made host, so the service registered there
        // replaces the text kept in memory before.
        using var other = new TestHost();
        other.Host.Services.Register<IClipboard>(new RecordingClipboard());
        Assert.Equal("from the system", Clipboard.Text);
    }

    [Fact]
    public void A_recorded_crash_is_written_to_the_data_folder_and_logged()
    {
        CrashRecorder.Install(_test.Host);
        InvalidOperationException thrown;
        try
        {
            // The exception is really thrown, because only throwing fills in a stack trace, and
            // the report is later searched for the name of this method.
            throw new InvalidOperationException("the board broke");
        }
        catch (InvalidOperationException ex)
        {
            thrown = ex;
        }

        var path = CrashRecorder.Record(thrown, "frame loop");

        Assert.NotNull(path);
        Assert.StartsWith(Path.Combine(_test.DataDir, CrashRecorder.FolderName), path);
        var text = File.ReadAllText(path);
        Assert.Contains("context: frame loop", text);
        // A fixed time can be expected because it comes from the test host and not from the clock
        // of the machine.
        Assert.Contains("time: 2026-01-01 09:00:00", text);
        Assert.Contains("the board broke", text);
        Assert.Contains(nameof(A_recorded_crash_is_written_to_the_data_folder_and_logged), text);
        Assert.Contains(_test.Lines.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains("the board broke"));
    }

    [Fact]
    public void A_crash_report_never_replaces_one_an_earlier_run_left_under_the_same_name()
    {
        CrashRecorder.Install(_test.Host);
        var first = CrashRecorder.Record(new InvalidOperationException("first"), "frame loop")!;
        // The file name ends in a counter after the last dash. If the first report ends in -1, the
        // file planted below ends in -2, just where the next report would go.
        var number = int.Parse(Path.GetFileNameWithoutExtension(first).Split('-')[^1]);
        // An earlier run, whose counter also started at 1, left the next name behind.
        var earlier = first.Replace($"-{number}.txt", $"-{number + 1}.txt");
        File.WriteAllText(earlier, "earlier run");

        var second = CrashRecorder.Record(new InvalidOperationException("second"), "frame loop");

        Assert.NotNull(second);
        // The recorder must pick another name and leave the planted file untouched.
        Assert.NotEqual(earlier, second);
        Assert.Equal("earlier run", File.ReadAllText(earlier));
        Assert.Contains("second", File.ReadAllText(second));
    }

    [Fact]
    public void A_task_fault_nobody_observed_is_recorded()
    {
        CrashRecorder.Install(_test.Host);
        var folder = Path.Combine(_test.DataDir, CrashRecorder.FolderName);

        // .NET reports an unobserved fault only when the task is finalized, so collection is
        // forced, up to ten times. The folder appears with the first report and ends the loop.
        for (var attempt = 0; attempt < 10 && !Directory.Exists(folder); attempt++)
        {
            LeaveFaultedTask();
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        // Faults left by earlier tests may be collected in the same pass: look for ours among them.
        var reports = Directory.GetFiles(folder).Select(File.ReadAllText).ToArray();
        Assert.Contains(reports, r => r.Contains("unobserved task exception") && r.Contains("nobody awaited this"));
    }

    /// <summary>
    /// Kept out of line so that no reference to the task stays on the caller's stack, which could
    /// keep it from being collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LeaveFaultedTask()
    {
        var task = Task.Run(() => throw new InvalidOperationException("nobody awaited this"));
        ((IAsyncResult)task).AsyncWaitHandle.WaitOne(5000); // waits without observing the fault
    }

    [Fact]
    public void System_queries_read_this_machine()
    {
        Assert.True(SystemInfo.ProcessorCount > 0);
        Assert.True(SystemInfo.SystemMemorySize > 0);
        Assert.False(string.IsNullOrWhiteSpace(SystemInfo.OperatingSystemName));
        Assert.False(string.IsNullOrWhiteSpace(SystemInfo.ProcessorType));
        // Values differ between machines, so the test checks only their form: here the length, and
        // below that a second read gives the same identifier.
        Assert.Equal(32, SystemInfo.DeviceUniqueIdentifier.Length);
        Assert.Equal(SystemInfo.DeviceUniqueIdentifier, SystemInfo.DeviceUniqueIdentifier);
        Assert.InRange(SystemInfo.BatteryLevel, -1f, 1f);
        // Unlike the values above, the graphics device is asked of the host, and the test host has
        // no real one.
        Assert.Equal("Null Device", GraphicsDeviceInfo.For(_test.Host).DeviceName);
    }

    public void Dispose() => _test.Dispose();
}
