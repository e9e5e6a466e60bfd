/*
 * Loads the demo scene into a test host and steps it frame by frame, checking the button's scale
 * under a driven pointer and the list's rows in the render list. Each test registers and loads the
 * scene itself.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other.
/// </summary>
[Collection(InProcess.Name)]
public sealed class UIDemoSceneTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_demo_button_shrinks_while_pressed_and_comes_back_on_release()
    {
        UIDemoScene.Register(_host.Host.Scenes);
        _host.Host.Scenes.Load(UIDemoScene.SceneName);
        _host.Step(2);
        var pointer = new PointerDriver(_host.Host);
        var button = SceneObject.Find("DemoCanvas/Panel/Button")!.Transform;

        pointer.Press("DemoCanvas/Panel/Button");
        _host.Step(10);
        // The comparison is exact, so the shrink must have finished within the ten frames.
        Assert.Equal(new Vector3(0.9f, 0.9f, 0.9f), button.LocalScale);

        pointer.Release();
        _host.Step(10);
        Assert.Equal(Vector3.One, button.LocalScale);
    }

    [Fact]
    public void The_demo_list_draws_only_the_rows_inside_its_viewport()
    {
        UIDemoScene.Register(_host.Host.Scenes);
        _host.Host.Scenes.Load(UIDemoScene.SceneName);
        _host.Step(2);

        var list = UISystem.Of(_host.Host).RenderList;
        // A negative index means the row is not in the render list.
        var drawn = Enumerable.Range(0, 50).Count(i => list.IndexOf($"DemoCanvas/Panel/Scroll/Viewport/Content/Item{i}") >= 0);

        Assert.InRange(drawn, 5, 8);
    }
}
