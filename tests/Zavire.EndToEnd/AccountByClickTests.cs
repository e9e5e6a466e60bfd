using Zavire.Framework.Net.Account;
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
    public void A_level_won_by_clicks_is_saved_at_its_settlement_and_leaves_as_one_upload_batch()
    {
        Assert.True(TouristLogin.Current is { IsSynced: true }, "the first sync ends before the home window");
        Assert.Contains("LevelManager", Body(_server.RequestsTo("/data/private/update")[0]));
        _game.WinLevelOne();
        const string NextLevel = "\\u0022curLevelIndex\\u0022:2";
        _game.Test.StepUntilSettled(() => _server.RequestsTo("/data/private/update").Any(r => Body(r).Contains(NextLevel, StringComparison.Ordinal)),
            "the settlement's batch arrives");

        var batch = _server.RequestsTo("/data/private/update").First(r => Body(r).Contains(NextLevel, StringComparison.Ordinal));
        Assert.StartsWith("tok-", batch.Header("token"));
        // The level, its coins and the ranking's score in one request, without a focus loss.
        Assert.Contains("RankManager", Body(batch));
        Assert.False(_game.Test.Lines.Contains("数据存储完成"));
    }

    private static string Body(ServerRequest request) => System.Text.Encoding.UTF8.GetString(request.Body);
}
