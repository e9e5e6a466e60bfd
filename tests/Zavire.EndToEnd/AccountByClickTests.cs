using Zavire.Framework.Net.Account;
using Zavire.Game.Common;
using Zavire.Game.Tables;
using Zavire.Testing;

namespace Zavire.EndToEnd;

/// <summary>The game against the fake account server: a level won by clicks reaches the server as one upload batch.</summary>
public sealed class AccountByClickTests : IDisposable
{
    private readonly FakeAccountServer _server = new();
    private readonly GameWorld _game;

    public AccountByClickTests() => _game = new GameWorld(new WorldSetup { BeforeStart = () =>
    {
        TouristLogin.ServerUrl = _server.Address;
        // The headless frames run faster than real time; the server answers in real time.
        TouristLogin.FirstSyncWaitSeconds = 600f;
    } });

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void A_level_won_by_clicks_is_saved_at_the_next_save_point_and_leaves_as_one_upload_batch()
    {
        Assert.True(TouristLogin.Current is { IsSynced: true }, "the first sync ends before the home window");
        var firstBatch = Assert.Single(_server.RequestsTo("/data/private/update"));
        Assert.Contains("LevelManager", System.Text.Encoding.UTF8.GetString(firstBatch.Body));

        _game.WinLevelOne();
        var texts = SingleClass<LangConfigHelper>.Instance;
        _game.StepUntil(() => GameWorld.Bound<Zavire.Game.Screens.Popups.TipUI>() is { } toast && toast.Text == texts.TipUI_LevelCom,
            "the level-complete toast shows");

        _game.Test.Host.SendFocus(false);
        _game.Test.StepUntilSettled(() => _server.RequestsTo("/data/private/update").Count == 2, "the save point's batch arrives");
        _game.Step(30);

        var batch = _server.RequestsTo("/data/private/update")[1];
        Assert.StartsWith("tok-", batch.Header("token"));
        Assert.Equal(2, _server.RequestsTo("/data/private/update").Count);
        Assert.Contains("LevelManager", System.Text.Encoding.UTF8.GetString(batch.Body));
    }
}
