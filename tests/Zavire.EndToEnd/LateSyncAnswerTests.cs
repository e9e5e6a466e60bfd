using Zavire.Framework.Net.Account;
using Zavire.Game.Common;
using Zavire.Game.Screens.Popups;
using Zavire.Game.Tables;
using Zavire.Testing;

namespace Zavire.EndToEnd;

/// <summary>
/// The first sync's download answered only after the start-up stopped waiting for it, while level 1 is played: the
/// server's newer copy (level 7, 999 coins) would reset the level if it were applied.
/// </summary>
public sealed class LateSyncAnswerTests : IDisposable
{
    private const string ServerLevel = """{"curLevelIndex":7,"coinNum":999,"isFirstEnterGame":false,"maxUnlockLevelIndex":7}""";

    private const string Ignored = "数据同步模块被关闭";

    private readonly FakeAccountServer _server = new();
    private readonly GameWorld _game;
    // The download's answer leaves only when the test opens this, in the middle of the level.
    private readonly ManualResetEventSlim _answerDownload = new();

    public LateSyncAnswerTests()
    {
        // A player known to the server, whose newer copy of the level is downloaded.
        _server.Spoil("/auth/login", new AccountFault { Edit = answer => answer["data"]!["isNewPlayer"] = false, Times = 1 });
        _server.Seed(1001, "LevelManager", ServerLevel, 5);
        // The start-up gives up on the download as the server takes the request.
        _server.Spoil("/data/private/get", new AccountFault
        {
            Edit = _ =>
            {
                TouristLogin.FirstSyncWaitSeconds = 0f;
                _answerDownload.Wait();
            },
            Times = 1,
        });
        _game = new GameWorld(WorldSetup.OnAccountServer(_server));
    }

    public void Dispose()
    {
        _game.Dispose();
        _answerDownload.Set();
        _server.Dispose();
        _answerDownload.Dispose();
    }

    [Fact]
    public void A_download_answered_in_the_middle_of_level_one_changes_nothing_and_the_level_settles_on_the_local_progress()
    {
        Assert.Single(_server.RequestsTo("/data/private/get"));
        Assert.False(TouristLogin.Current!.IsSynced);
        var coins = GameWorld.Level.CoinNum;
        _game.Play();
        _game.Pour(0, 2);
        var board = GameWorld.Contents();

        // Answers to the closed sync are each logged as ignored; an applied one names its key.
        var before = _game.Test.Lines.Count(Ignored);
        _answerDownload.Set();
        _game.Test.StepUntilSettled(() => _game.Test.Lines.Count(Ignored) > before || _game.Test.Lines.Contains("接收到服务器回传数据Key[LevelManager]"),
            "the late download arrives");
        Assert.Equal(1, GameWorld.Level.CurLevelIndex);
        Assert.Equal(board, GameWorld.Contents());
        _game.Pour(1, 0);
        _game.Pour(1, 2);
        var texts = SingleClass<LangConfigHelper>.Instance;
        _game.Test.StepUntilSettled(() => GameWorld.Bound<TipUI>() is { } toast && toast.Text == texts.TipUI_LevelCom, "the level-complete toast shows");
        _game.Test.StepUntilSettled(() => GameWorld.Level.CoinNum > coins, "the settlement pays");

        Assert.Equal((2, 2), (GameWorld.Level.CurLevelIndex, GameWorld.Level.MaxUnlockLevelIndex));
        Assert.True(GameWorld.Level.CoinNum < 999);
    }
}
