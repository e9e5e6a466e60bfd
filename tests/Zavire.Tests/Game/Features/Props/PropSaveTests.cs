/*
 * Takes the prop controls through a save and a host restart, then checks what they read back.
 * Start prepares tables, data and level for the current host, and a test changes the controls
 * through Hud before the host is replaced. Start has to run again on the new host before Hud is
 * read.
 */
using Zavire.Framework.Config;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Game.Common;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Tables;
using Zavire.Testing;

namespace Zavire.Tests.Game.Features.Props;

/// <summary>The props' saved records in the data folder: written at the save points, read at the next start.</summary>
public sealed class PropSaveTests : IDisposable
{
    private TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static MainFunUICtrl Hud => SingleClass<MainFunUICtrl>.Instance;

    /// <summary>
    /// The tables go in before Initialize, and the level is set once LevelControl is initialised.
    /// The numbers return in the assertions: hints unlock at level 5 with 2 free, undos start at 3,
    /// and the tap tutorial has 2 showings.
    /// </summary>
    private static void Start(int level)
    {
        var tables = new MemoryTextAssetSource()
            .Add("LevelConfig", """{"Datas":[{"id":1,"cupWaterNum":4,"cups":[3],"waters":["1/1/1/1","#","#"]}]}""")
            .Add("SettingConfig", """{"tipShowCondition":5,"PreLevelFreeTipsNum":2,"PreLevelFreeRevoNum":3,"tapGuideShowTime":2}""");
        AppSetting.MineGameName = GameInfo.AppName;
        ConfigMgr.Instance.SetConfigABRes(tables);
        ConfigMgr.Instance.Initialize();
        DataManagerPool.Instance.OnInit();
        ControlBase<LevelControl>.I.OnInit();
        ControlBase<LevelControl>.I.CurLevelIndex = level;
    }

    private void Restart(int level)
    {
        // Saving must come before the swap, or the new host would read records without the test's
        // changes.
        DataManagerPool.Instance.SaveData();
        _host = _host.Restart();
        Start(level);
    }

    [Fact]
    public void The_hint_unlocked_at_its_level_keeps_its_count_and_unlock_across_a_restart()
    {
        Start(level: 4);
        Assert.False(Hud.tipItemControl.IsUnlock);

        ControlBase<LevelControl>.I.CurLevelIndex = 5;
        Hud.tipItemControl.CheckUnlockItem();
        Assert.Equal(2, Hud.tipItemControl.curHaveNum);
        Hud.tipItemControl.AddItemNum(4);
        // Level 1 is below the unlock level 5, so the unlock seen afterwards must come from the
        // record; the count is 2 free plus 4 added.
        Restart(level: 1);

        Assert.True(Hud.tipItemControl.IsUnlock);
        Assert.Equal(6, Hud.tipItemControl.curHaveNum);
        Assert.Equal(3, Hud.revoItemControl.curHaveNum);
    }

    [Fact]
    public void The_add_cup_levels_and_the_tutorial_showings_survive_a_restart()
    {
        Start(level: 3);
        Hud.addCupItemControl.RecodeAddCupLevel();
        // Recording the same level twice must leave one entry, as the [3] below shows.
        Hud.addCupItemControl.RecodeAddCupLevel();
        Hud.tapItemControl.ShowGuideTime--;

        Restart(level: 3);

        Assert.Equal([3], Hud.addCupItemControl.UseAddCupLevels);
        Assert.True(Hud.addCupItemControl.isUsing && Hud.addCupItemControl.isStartUse);
        Assert.Equal(1, Hud.tapItemControl.ShowGuideTime);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("""{"isUnlock":true,"curHaveNum":-9}""")]
    [InlineData("""{"isUnlock":true,"curHaveNum":2,"useAddCupLevels":null}""")]
    public void A_damaged_record_reads_as_a_fresh_or_mended_one(string saved)
    {
        Start(level: 1);
        Hud.tipItemControl.manager.WriteLocalFile(saved);
        Hud.addCupItemControl.manager.WriteLocalFile(saved);
        // Restarts the host directly, because the Restart helper calls SaveData first and could
        // write the loaded record over the damaged text.
        _host = _host.Restart();
        Start(level: 1);

        Assert.InRange(Hud.tipItemControl.curHaveNum, 0, 2);
        Assert.NotNull(Hud.addCupItemControl.UseAddCupLevels);
        Assert.Empty(Hud.addCupItemControl.UseAddCupLevels);
    }
}
