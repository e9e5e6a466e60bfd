using Zavire.Engine;
using Zavire.Engine.MonoGame;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

/// <summary>
/// The real window in this process (current display, or the offscreen driver), driving a test host.
/// A second window in the same process crashes in the GL driver's teardown, so the window runs here once;
/// everything else that needs a window runs the program as a child process.
/// </summary>
public sealed class DesktopWindowTests
{
    [Fact]
    public void The_window_paces_and_sizes_the_host_and_closes_through_focus_loss_then_quit()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Environment.SetEnvironmentVariable("SDL_VIDEODRIVER", "offscreen");
        using var test = new TestHost();
        var probe = new SceneObject("Probe").AddComponent<Probe>();
        test.Host.Clock.TargetFrameRate = 30;

        using (var window = new DesktopWindow(test.Host, new DesktopWindowOptions { MaxFrames = 3, Width = 400, Height = 700 }))
            window.Run();

        Assert.Equal(3, test.Host.Clock.FrameCount);
        Assert.Equal(1f / 30f, probe.LastDelta, 4);
        Assert.Equal((400, 700), (test.Host.Screen.Width, test.Host.Screen.Height));
        // The display may move focus while the window runs; closing ends with one focus loss, then quit.
        Assert.Equal(["focus False", "quit", "destroy"], probe.Events.TakeLast(3));
        Assert.True(test.Host.HasQuit);
    }

    private sealed class Probe : Component
    {
        public List<string> Events { get; } = [];

        public float LastDelta { get; private set; }

        protected override void Update() => LastDelta = Time.UnscaledDeltaTime;

        protected override void OnApplicationFocus(bool hasFocus) => Events.Add($"focus {hasFocus}");

        protected override void OnApplicationQuit() => Events.Add("quit");

        protected override void OnDestroy() => Events.Add("destroy");
    }
}
