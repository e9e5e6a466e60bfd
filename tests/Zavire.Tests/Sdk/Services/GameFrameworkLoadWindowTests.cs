/*
 * Opens a window in a running UI world, loads the loader scene and checks that the window's object
 * is destroyed and the UI manager no longer returns it.
 */
using Zavire.Sdk.Services;
using Zavire.Testing;
using Zavire.Tests.Framework.UI;

namespace Zavire.Tests.Sdk.Services;

public sealed class GameFrameworkLoadWindowTests : IDisposable
{
    private readonly UIWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Entering_the_loader_scene_leaves_none_of_the_previous_games_windows()
    {
        _world.WithWindow<AlphaUI>().Start();
        // Held from before the scene change, because afterwards the manager can no longer hand it
        // out.
        var copy = _world.Open<AlphaUI>().sceneling!;
        NativeSide.Install(_world.Classic.Test);
        var host = _world.Classic.Test.Host;
        GameFrameworkLoad.RegisterScene(host.Scenes);

        host.Scenes.Load(GameFrameworkLoad.SceneName);
        _world.Step();

        Assert.True(copy.IsDestroyed);
        Assert.Null(_world.UI.GetUI<AlphaUI>());
    }
}
