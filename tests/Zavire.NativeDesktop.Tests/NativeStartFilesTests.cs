using System.Text.Json;
using Zavire.Engine;
using Zavire.Testing;

namespace Zavire.NativeDesktop.Tests;

public sealed class NativeStartFilesTests
{
    private readonly NativeClass _helper = new("com.common.game.GameActHelper");

    private static void WriteFiles(string dataDir, string settings, string launch)
    {
        if (settings.Length > 0)
            File.WriteAllText(Path.Combine(dataDir, NativeDesktopSettings.FileName), settings);
        if (launch.Length > 0)
            File.WriteAllText(Path.Combine(dataDir, LaunchRecord.FileName), launch);
    }

    private static List<(LogLevel, string)> NativeLines(TestHost test) =>
        test.Lines.Entries.Where(e => e.Message.StartsWith("Native desktop:", StringComparison.Ordinal)).Select(e => (e.Level, e.Message)).ToList();

    [Theory]
    [InlineData("{ \"Switches\": { \"isShowPolicy\": fals", "{ broken")]
    [InlineData("null", "{\"FirstLaunchTime\":0,\"InstallId\":\"abc\"}")]
    [InlineData("", "")]
    public void Files_read_ahead_log_the_lines_of_a_read_in_place_in_order_once_the_native_side_is_installed(string settings, string launch)
    {
        List<(LogLevel, string)> inPlace;
        using (var test = new TestHost())
        {
            WriteFiles(test.DataDir, settings, launch);
            DesktopNativePlatform.Install(test.Host);
            inPlace = NativeLines(test);
        }
        using (var test = new TestHost())
        {
            WriteFiles(test.DataDir, settings, launch);
            var files = NativeStartFiles.ReadAhead(test.Host);
            Thread.Sleep(50); // the worker is likely done: its lines must still wait for the install
            Assert.Empty(NativeLines(test));

            DesktopNativePlatform.Install(test.Host, files);

            Assert.Equal(inPlace, NativeLines(test));
            Assert.Equal(1, _helper.CallStatic<int>("getStartNum"));
        }
    }

    [Fact]
    public void A_start_read_ahead_is_counted_once_with_the_settings_files_version()
    {
        using var test = new TestHost();
        WriteFiles(test.DataDir, "{ \"Device\": { \"versionName\": \"2.4.0\" } }",
            "{\"FirstLaunchTime\":1700000000000,\"InstallVersion\":\"2.3.0\",\"InstallId\":\"abc\",\"StartCount\":4,\"LastLaunchTime\":1700000000000,\"LastVersion\":\"2.3.0\"}");

        DesktopNativePlatform.Install(test.Host, NativeStartFiles.ReadAhead(test.Host));

        Assert.Equal(5, _helper.CallStatic<int>("getStartNum"));
        Assert.True(_helper.CallStatic<bool>("isFirstStartVer"));
        Assert.Equal("2.4.0", _helper.CallStatic<string>("getVersionName"));
        using var written = JsonDocument.Parse(File.ReadAllText(Path.Combine(test.DataDir, LaunchRecord.FileName)));
        Assert.Equal(5, written.RootElement.GetProperty("StartCount").GetInt32());
        Assert.Equal("2.4.0", written.RootElement.GetProperty("LastVersion").GetString());
    }

    [Fact]
    public void Files_read_ahead_for_a_start_that_stops_before_the_install_still_log_their_lines()
    {
        using var test = new TestHost();
        WriteFiles(test.DataDir, "[1, 2]", "");

        NativeStartFiles.ReadAhead(test.Host).Finish(test.Host.Log);

        Assert.Contains(NativeLines(test), line => line.Item1 == LogLevel.Error && line.Item2.StartsWith("Native desktop: native-desktop.json cannot be read"));
        Assert.True(File.Exists(Path.Combine(test.DataDir, LaunchRecord.FileName)));
    }
}
