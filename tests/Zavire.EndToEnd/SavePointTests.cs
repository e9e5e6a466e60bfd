/*
 * Changes progress in a running game and reads the data files back to see when each change is
 * written. Writes are counted from the log lines, and the files are read through the game's own
 * file store. Time passes only by stepping the world, 60 frames to a second, so the number of
 * steps decides how many writes are due.
 */
using System.Text.Json.Nodes;
using Zavire.Framework.Kernel;
using Zavire.Framework.Storage;
using Zavire.Game.Features.Skins;

namespace Zavire.EndToEnd;

/// <summary>
/// Progress reaches the files while the game runs, not only at focus loss and quit: a level's settlement at once,
/// coins, props and skins within a second and at most once a second.
/// </summary>
public sealed class SavePointTests : IDisposable
{
    private const string LevelFile = "LocalFile/Zavire/LevelManager.txt";

    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Reads the file and not the game's memory, so a value found here has been written.
    /// </summary>
    private JsonObject Saved(string file) =>
        JsonNode.Parse(EncryptedFileStore.ReadDataFileText(Path.Combine(_world.Test.DataDir, file)))!.AsObject();

    private int Writes(string model) => _world.Test.Lines.Count("存储本地数据文件=savePath:[" + Path.Combine(_world.Test.DataDir, "LocalFile/Zavire/" + model + ".txt"));

    [Fact]
    public void A_level_is_on_disk_with_its_coins_the_frame_its_settlement_pays()
    {
        var coins = GameWorld.Level.CoinNum;

        _world.WinLevelOne();
        _world.StepUntil(() => GameWorld.Level.CoinNum > coins, "the settlement pays the level's coins");

        // No frame is stepped between the rise in coins and this read, so the write must fall in
        // the same frame as the payment.
        var saved = Saved(LevelFile);
        Assert.Equal((2, 2, GameWorld.Level.CoinNum), ((int)saved["curLevelIndex"]!, (int)saved["maxUnlockLevelIndex"]!, (int)saved["coinNum"]!));
        Assert.False(_world.Test.Lines.Contains("数据存储完成"));
    }

    [Fact]
    public void Coins_props_and_skins_are_written_within_a_second_and_at_most_once_a_second()
    {
        _world.Play();
        // Steps more than a second, so a write still due from the start of play is done before the
        // baseline is taken.
        _world.Step(70);
        var before = Writes("LevelManager");

        // A coin a frame for three seconds of play.
        for (var frame = 0; frame < 180; frame++)
        {
            GameWorld.Level.CoinNum++;
            _world.Step();
        }
        _world.Step(60);

        // The coin changes 180 times over three seconds and one more second follows. One write a
        // second gives 3 or 4, depending on where the first falls, where a write per change would
        // give 180.
        Assert.InRange(Writes("LevelManager") - before, 3, 4);
        Assert.Equal(GameWorld.Level.CoinNum, (int)Saved(LevelFile)["coinNum"]!);

        GameWorld.Hud.tipItemControl.curHaveNum += 3;
        var ball = ControlBase<NewSkinUIControl>.I.ballSkinControl!;
        // One above the highest unlocked id is sure to be new to the list.
        var skin = ball.UnlockedSkinIds.Max() + 1;
        ball.AddUnlockSkinId(skin);
        _world.Step(60);

        Assert.Equal(GameWorld.Hud.tipItemControl.curHaveNum, (int)Saved("LocalFile/Zavire/TipItemManager.txt")["curHaveNum"]!);
        Assert.Contains(skin, Saved("LocalFile/Zavire/BallSkinManager.txt")["curUnlockSkinIds"]!.AsArray().Select(n => (int)n!));
        Assert.False(_world.Test.Lines.Contains("数据存储完成"));
    }

    [Fact]
    public void A_change_while_the_store_is_closed_is_written_once_it_opens()
    {
        _world.Play();
        DataManagerPool.SetDataStoreDisabled(true);
        var coins = GameWorld.Level.CoinNum += 5;
        SavePoint.Now("a test's change");
        // More than a second passes, long enough for a write if the store were open.
        _world.Step(70);

        Assert.NotEqual(coins, (int)Saved(LevelFile)["coinNum"]!);

        DataManagerPool.SetDataStoreDisabled(false);
        _world.Step(2);

        Assert.Equal(coins, (int)Saved(LevelFile)["coinNum"]!);
    }

    [Fact]
    public void Nothing_unchanged_is_written_again()
    {
        _world.Play();
        GameWorld.Level.CoinNum++;
        _world.Step(70);
        var writes = _world.Test.Lines.Count("存储本地数据文件");

        // Assigns the value it already has: the setter runs, but nothing differs, so no write may
        // follow or stay pending.
        GameWorld.Level.CoinNum = GameWorld.Level.CoinNum;
        _world.Step(70);

        Assert.Equal(writes, _world.Test.Lines.Count("存储本地数据文件"));
        Assert.False(SavePoint.IsPending);
    }
}
