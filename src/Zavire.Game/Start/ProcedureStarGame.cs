using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.StateMachines;
using Zavire.Framework.Timers;
using Zavire.Framework.UI;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Home;
using Zavire.Sdk.Ads;
using Zavire.Sdk.Report;
using Zavire.Sdk.Services;
using Zavire.Sdk.User;

namespace Zavire.Game.Start;

/// <summary>
/// The running game: opens the home screen (raising <see cref="HomeEntering"/>, where the console adds its game
/// commands), counts play time, and on "ReadyExitGame" hands over to <see cref="ProcedureExitGame"/>.
/// </summary>
public sealed class ProcedureStarGame : ProcedureBase
{
    static ProcedureStarGame() => StaticResets.Register(() => HomeEntering = null);

    /// <summary>Raised as the running game enters the home screen, before it opens.</summary>
    public static event Action? HomeEntering;

    private IFsm<IProcedureManager>? _fsm;
    private int _playTimer;

    protected override void OnInit(IFsm<IProcedureManager> fsm)
    {
        base.OnInit(fsm);
        _fsm = fsm;
    }

    protected override void OnEnter(IFsm<IProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        MsgDispatcher.AddEventListener(GlobalEventType.ReadyExitGame, OnReadyExitGame);
        _playTimer = GameFrameEntry.GetModule<TimeModule>().AddLoopTimer(GameConst.ReportIntervalTimes, true, ReportPlayTime, false, false);
        ReportManager.Instance.StartGameModel(MineGameModel.None);
        MineGameMain.EnterGame = true;
        GlobalData.CheckNewDay();
        EnterHome();
    }

    protected override void OnLeave(IFsm<IProcedureManager> fsm, bool isShutdown)
    {
        base.OnLeave(fsm, isShutdown);
        GameFrameEntry.GetModule<TimeModule>().RemoveLoopTimer(_playTimer, null);
        MsgDispatcher.RemoveEventListener(GlobalEventType.ReadyExitGame, OnReadyExitGame);
    }

    private static void EnterHome()
    {
        HomeEntering?.Invoke();
        AdsManager.Instance?.SetInformationFlowUIColor(255, 255, 255, 255, 207, 101, 223, 97, 29);
        var level = ControlBase<LevelControl>.I;
        if (level.IsFirstEnterGame)
        {
            level.IsFirstEnterGame = false;
            GlobalData.Vibration = 0;
            GlobalData.SoundGameVolume = 1;
            GlobalData.MusicGameVolume = 1;
        }
        EngineLog.Info("显示主UI");
        var ui = GameFrameEntry.GetModule<UIModule>();
        if (ui.UIRoot is { } root)
        {
            level.screenW = root.Rect.Width;
            level.screenH = root.Rect.Height;
        }
        // The health notice serves the mainland stores; a Google build never shows it.
        if (APPInfo.releasePlatform != EReleasePlatform.RPGoogle)
            AppUserManager.ShowAntiAddiction(false, -26f, "#ffffff", AppUserManager.StartNotice(AppUserManager.GetUnderAgeLimitLevelStatic()));
        ui.Show<HomeUI>();
    }

    // The reporter keeps play time by its own timers; this step's seconds are not reported, as its contract says.
    private static void ReportPlayTime(int seconds)
    {
    }

    private void OnReadyExitGame(object?[]? args)
    {
        MsgDispatcher.SendMessage(GlobalEventType.MineGameExitLogic);
        ChangeState<ProcedureExitGame>(_fsm!);
    }
}
