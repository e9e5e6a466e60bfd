using StbImageSharp;
using Zavire.App;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

/// <summary>
/// The debug console of a Debug build in the real window over the home screen: every page is opened in turn through
/// the console's page message and kept as a screenshot under screenshots/console/, the memory pages after a sample.
/// </summary>
public sealed class DesktopConsoleTests : IDisposable
{
    private const string Home = "GFUICanvas/UIRoot/UIMain/HomeUI/Mid/btnStart";

    // Where the memory pages' sample button lies below their three toolbar rows.
    private const string SampleTap = "tap 270 275";

    private static readonly string[] s_pages =
    [
        "游戏日志", "GM",
        "Information/System", "Information/Environment", "Information/Screen", "Information/Graphics",
        "Information/Input/Summary", "Information/Input/Touch", "Information/Input/Location", "Information/Input/Acceleration",
        "Information/Input/Gyroscope", "Information/Input/Compass",
        "Information/Other/Scene", "Information/Other/Path", "Information/Other/Time", "Information/Other/Quality",
        "Information/Other/Web Player",
        "Profiler/Summary", "Profiler/Memory/总览", "Profiler/Memory/All", "Profiler/Memory/贴图", "Profiler/Memory/Mesh",
        "Profiler/Memory/材质", "Profiler/Memory/Shader", "Profiler/Memory/动画", "Profiler/Memory/音频", "Profiler/Memory/Font",
        "Profiler/Memory/Text", "Profiler/Memory/序列化",
        "Other/Settings", "Other/Operations",
    ];

    private readonly string _temp = TempFolder.Create();

    public void Dispose() => TempFolder.Delete(_temp);

    public static string Shot(string page) =>
        Path.Combine(AppContext.BaseDirectory, "screenshots", "console", "console-" + string.Join('-', page.Split('/').Select(Ascii)) + ".png");

    [Fact]
    public void Every_page_opens_in_the_real_window_and_is_kept_as_a_screenshot()
    {
        if (GameStartup.IsReleaseBuild)
            return; // a Release build opens its console only on the hidden gesture (ReleaseConsoleTests)
        var lines = new List<string> { $"wait {Home} 900", "frames 10" };
        foreach (var page in s_pages)
        {
            var shot = Shot(page);
            Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
            File.Delete(shot);
            lines.Add($"send DebuggerSystem ShowPage {page}");
            lines.Add("frames 4");
            if (page.StartsWith("Profiler/Memory/", StringComparison.Ordinal))
                lines.AddRange([SampleTap, "frames 3"]);
            lines.Add($"screenshot {shot}");
        }
        var script = Path.Combine(_temp, "console.txt");
        File.WriteAllLines(script, lines);
        var data = Path.Combine(_temp, "data");
        Directory.CreateDirectory(data);

        var run = ProgramRun.Start(["--script", script, "--data-dir", data]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("No console page at", run.Output);
        Assert.DoesNotContain("The console template", run.Output);
        Assert.DoesNotContain("Atlas 'DebugConsole' has no sprite", run.Output);
        AssertToolRowIcons(Shot("游戏日志"));
        foreach (var page in s_pages)
        {
            var image = ImageResult.FromMemory(File.ReadAllBytes(Shot(page)), ColorComponents.RedGreenBlue);
            Assert.Equal((540, 960), (image.Width, image.Height));
            // The console's opaque window covers the home screen to the bottom.
            var i = (956 * image.Width + 270) * 3;
            Assert.True(image.Data[i] < 40 && image.Data[i + 1] < 40 && image.Data[i + 2] < 40, page + " is not under the console's dark window");
        }
    }

    /// <summary>The log viewer's tool row, under the root toolbar, shows the yellow of its warning icon: its pictures arrived.</summary>
    private static void AssertToolRowIcons(string shot)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        var yellow = 0;
        for (var y = 80; y < 130; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var i = (y * image.Width + x) * 3;
                if (image.Data[i] > 200 && image.Data[i + 1] > 150 && image.Data[i + 2] < 100)
                    yellow++;
            }
        }
        Assert.True(yellow > 30, "the log viewer's tool row shows no warning icon");
    }

    private static string Ascii(string segment) => segment switch
    {
        "游戏日志" => "log",
        "总览" => "summary",
        "贴图" => "texture",
        "材质" => "material",
        "动画" => "animation",
        "音频" => "audio",
        "序列化" => "serialized",
        _ => segment.Replace(' ', '_'),
    };
}
