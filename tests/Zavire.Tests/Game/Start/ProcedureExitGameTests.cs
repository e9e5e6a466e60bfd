/*
 * Checks that entering the exit procedure writes both the data models and the preferences before
 * the exit event goes out. A listener lists the files on disk at the moment of the event, and a
 * restarted host then reads the values back. StartGame runs once per host, first to set up the
 * state and then to load what was saved.
 */
using Zavire.Framework.Config;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.StateMachines;
using Zavire.Framework.Storage;
using Zavire.Game.Common;
using Zavire.Game.Levels;
using Zavire.Game.Start;
using Zavire.Game.Tables;
using Zavire.Testing;

namespace Zavire.Tests.Game.Start;

public sealed class ProcedureExitGameTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Restart hands back the host to use from then on, and Dispose must
    /// release that one.
    /// </summary>
    private TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static void StartGame()
    {
        var tables = new MemoryTextAssetSource().Add("SettingConfig", """{"initCoinNum":100}""");
        AppSetting.MineGameName = GameInfo.AppName;
        ConfigMgr.Instance.SetConfigABRes(tables);
        ConfigMgr.Instance.Initialize();
        UserDataPrefs.OnInit();
        DataManagerPool.Instance.OnInit();
        ControlBase<LevelControl>.I.OnInit();
    }

    [Fact]
    public void Entering_the_exit_saves_the_data_models_and_the_preferences_before_announcing_the_exit()
    {
        StartGame();
        // 12 and 777 differ from the starting 100 coins, so reading them back shows they came from
        // disk.
        ControlBase<LevelControl>.I.CurLevelIndex = 12;
        ControlBase<LevelControl>.I.CoinNum = 777;
        UserDataPrefs.SetInt("exit_probe", 5);
        string[] savedWhenAnnounced = [];
        // Registered before the procedure starts; files saved after the announcement would be
        // absent from this list.
        MsgDispatcher.AddEventListener(Zavire.Framework.Kernel.GlobalEventType.ExitGame,
            _ => savedWhenAnnounced = Directory.GetFiles(_host.DataDir, "*", SearchOption.AllDirectories).Select(Path.GetFileName).ToArray()!);
        var fsm = GameFrameEntry.GetModule<FsmManager>();
        var procedures = GameFrameEntry.GetModule<ProcedureManager>();
        GameFrameEntry.Initialize(fsm, null, null);
        GameFrameEntry.Initialize(procedures, null, null);
        procedures.Register(new ProcedureExitGame());

        procedures.StartProcedure<ProcedureExitGame>();

        Assert.Contains("LevelManager.txt", savedWhenAnnounced);
        Assert.Contains("UserData.txt", savedWhenAnnounced);
        _host = _host.Restart();
        StartGame();
        Assert.Equal((12, 777), (ControlBase<LevelControl>.I.MaxUnlockLevelIndex, ControlBase<LevelControl>.I.CoinNum));
        Assert.Equal(5, UserDataPrefs.GetInt("exit_probe"));
    }
}
