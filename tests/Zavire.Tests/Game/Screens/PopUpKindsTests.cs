using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Screens;
using Zavire.Tests.Framework.UI;

namespace Zavire.Tests.Game.Screens;

/// <summary>The game's windows registered as the start-up does, in a world whose statics start fresh.</summary>
public sealed class PopUpKindsTests : IDisposable
{
    private readonly UIWorld _world = new(1080, 1920);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Every_kind_the_level_queues_opens_a_registered_window()
    {
        GameWindows.RegisterAll();

        Assert.All(Enum.GetValues<LevelControl.PopUIType>(), kind => Assert.True(PopUIWindows.IsRegistered(kind), kind + " has no window"));
    }
}
