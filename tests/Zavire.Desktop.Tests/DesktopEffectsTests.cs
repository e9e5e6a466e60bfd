using StbImageSharp;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

/// <summary>
/// The effects scene: drawn in the real window by the program (a screenshot kept under screenshots/ to be looked at),
/// and its button's sound played on the silent device in this process.
/// </summary>
[Collection(InProcess.Name)]
public sealed class DesktopEffectsTests : IDisposable
{
    private readonly string _temp = TempFolder.Create();

    public void Dispose() => TempFolder.Delete(_temp);

    private static string Capture => Path.Combine(AppContext.BaseDirectory, "screenshots", "effects.png");

    [Fact]
    public void The_cup_complete_and_settlement_effects_draw_over_the_test_cup_in_the_window()
    {
        if (File.Exists(Capture))
            File.Delete(Capture);

        // No sound device: the picture is what counts, and the process's own mixer setting stays out of the child.
        var mixer = Path.Combine(_temp, "silent.conf");
        File.WriteAllText(mixer, "[general]\ndrivers=no-such-driver\n");
        // The effects' templates load off the main thread, so the picture is taken a fixed number of frames after they
        // appear, not after the start: a loaded machine must not change what is drawn.
        var script = Path.Combine(_temp, "effects.txt");
        File.WriteAllText(script, $"wait GFUICanvas/UIRoot/UIMain/Cup/CupComplete\nwait GFUICanvas/UIRoot/UIMain/GameSettle\nframes 20\nscreenshot {Capture}\n");
        var run = ProgramRun.Start(["--scene", "effects", "--script", script, "--data-dir", Path.Combine(_temp, "data")],
            new Dictionary<string, string?> { ["ALSOFT_CONF"] = mixer });

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains(EffectsDemoScene.ReadyLine, run.Output);
        var shot = ImageResult.FromMemory(File.ReadAllBytes(Capture), ColorComponents.RedGreenBlue);
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        // The settlement burst's centre glows over the background; the cup-complete sparks fly from the cup's bottom edge.
        var burst = Pixel(shot, 270, 345);
        Assert.True(burst.R > 100 && burst.G > 100, $"no settlement burst at (270, 345): {burst}; {Capture}");
        var brightest = Enumerable.Range(540, 100).SelectMany(y => Enumerable.Range(220, 100).Select(x => Pixel(shot, x, y))).Max(p => p.R + p.G);
        Assert.True(brightest > 400, $"no cup-complete sparks around (270, 590): brightest red and green {brightest}; {Capture}");
        // Far from both effects, the background.
        var far = Pixel(shot, 20, 900);
        Assert.True(Math.Abs(far.R - 31) <= 2 && Math.Abs(far.G - 51) <= 2 && Math.Abs(far.B - 84) <= 2, $"the background at (20, 900) is {far}");
    }

    [Fact]
    public void A_click_on_the_button_plays_the_tap_on_the_silent_device_to_its_end()
    {
        using var test = new TestHost(new EngineOptions { BuiltInAssetDir = EffectsContent.Build(_temp) });
        var ends = new List<object?>();
        EffectsDemoScene.Register(test.Host.Scenes);
        test.Host.Scenes.Load(EffectsDemoScene.SceneName);
        test.StepUntilSettled(() => test.Lines.Contains(EffectsDemoScene.ReadyLine), "the effects are shown");
        MsgDispatcher.AddEventListener(GlobalEventType.AudioPlayEnd, a => ends.Add(a?[0]));

        new PointerDriver(test.Host).Click(EffectsDemoScene.ButtonPath);
        test.StepUntilSettled(() => ends.Count == 1, "the tap plays and ends");

        Assert.Equal("silent", Zavire.Engine.Audio.AudioSystem.For(test.Host).Device.Name);
    }

    private static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        var i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
