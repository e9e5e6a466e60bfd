using Zavire.Framework.UI;

namespace Zavire.Tests.Framework.UI;

public sealed class UIModuleTests : IDisposable
{
    private readonly UIWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_root_hangs_under_the_canvas_with_its_layer_nodes_in_order_and_the_module_is_ready()
    {
        _world.Start();

        var ui = _world.UI;
        Assert.True(ui.initialized);
        Assert.Same(_world.Canvas.Transform, ui.UIRoot!.Parent);
        Assert.Equal(["UIMain", "UIWindow", "UIPopup", "UITip", "UIAlert", "UIStory", "UIMessage", "Loading"], ui.UIRoot.Children.Select(c => c.SceneObject.Name));
        Assert.NotNull(ui.UICamera);
        Assert.Equal(Enum.GetNames<EUINode>(), ui.UIRoot.Children.Take(7).Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void Show_twice_in_a_frame_gives_one_object_and_one_load_and_ignores_the_second_arguments()
    {
        _world.WithWindow<AlphaUI>().Start();

        var first = _world.UI.Show<AlphaUI>("a");
        var second = _world.UI.Show<AlphaUI>("b");
        _world.StepUntil(() => first.sceneling is not null, 30, "the window binds");

        Assert.Same(first, second);
        Assert.Equal("a", first.GetArg<string>());
        Assert.Equal(1, _world.Record(UIWorld.KeyOf<AlphaUI>())!.refCount);
        Assert.Single(_world.UI._GetUINode("UIWindow").Children);
    }
}
