using Zavire.Content;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.UI;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Features.Props;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Home;
using Zavire.Game.Screens.InGame;
using Zavire.Game.Start;
using Zavire.NativeDesktop;
using Zavire.NativeDesktop.Ads;
using Zavire.Sdk.Ads;
using Zavire.Testing;

namespace Zavire.EndToEnd;

/// <summary>
/// The whole game, headless, on the content tool's build of the real content folder: the start scene runs to the home
/// window, whose start button opens the in-level screen on a chosen level; clicks go through the event system.
/// </summary>
internal sealed class InGameWorld : IDisposable
{
    private static readonly Lazy<string> s_builtIn = new(() =>
    {
        var folder = TempFolder.Create();
        new ContentBuilder(RepoFolder.Combine("content"), folder, "Zavire").Build();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => TempFolder.Delete(folder);
        return folder;
    });

    /// <summary>The built-in folder every world of this process runs on.</summary>
    public static string BuiltIn => s_builtIn.Value;

    public const string ScreenPath = UIModule.CanvasTag + "/UIRoot/UIWindow/MainFunUI";

    public InGameWorld(int level = 1, TestHost? host = null)
    {
        Test = host ?? new TestHost(new EngineOptions { BuiltInAssetDir = s_builtIn.Value });
        AppSetting.IsReleaseAB = false;
        DesktopNativePlatform.Install(Test.Host);
        GameRegistrations.EnsureRegistered();
        BuiltInResources.OpenBundle();
        Test.Host.Scenes.Load("MineGameMain");
        Test.StepUntilSettled(() => UI?.GetUI<HomeUI>() is { sceneling: not null }, "the home window opens", 60);
        Level.CurLevelIndex = level;
        Pointer = new PointerDriver(Test.Host);
        Pointer.Click(GameWorld.HomeStart);
        WaitReady("the level loads");
    }

    public TestHost Test { get; }

    public PointerDriver Pointer { get; }

    public static UIModule? UI => GameFrameEntry.HaveModule<UIModule>();

    public static LevelControl Level => ControlBase<LevelControl>.I;

    public static MainFunUICtrl Hud => SingleClass<MainFunUICtrl>.Instance;

    public static CupCtrl Board => SingleClass<CupCtrl>.Instance;

    public MainFunUI Screen => UI!.GetUI<MainFunUI>()!;

    /// <summary>Steps until the level is loaded and the board at rest.</summary>
    public void WaitReady(string because) =>
        Test.StepUntilSettled(() => Level.levelLoadCom && Board.CheckWaterOperateIsOver() && Board.CheckAllCupIsIdel() && !Hud.isItemStartUsing, because, 60);

    /// <summary>Steps until the cup just tapped hangs lifted, waiting to pour.</summary>
    public void WaitLifted(string because) =>
        Test.StepUntilSettled(() => Board.CurSelectCupItem is { CurCupState: Zavire.Game.Pour.CupState.WaitPush }, because, 60);

    public int Starts(int level) => Test.Lines.Count("上报关卡开始：" + level);

    public int BoardLoads => Test.Lines.Count("关卡加载完成");

    public int Costs => Test.Lines.Count("上报消耗道具：");

    public void Click(string outlet) => Pointer.Click(ScreenPath + "/" + outlet);

    /// <summary>A tap on a cup's glass.</summary>
    public void Tap(int cup) => Pointer.Click(((NewCupItem)Board.cupItemCtrls[cup]!.cupView!).SceneObject.Path);

    /// <summary>A tap on one face of a prop's button.</summary>
    public void TapProp<T>(MainFunPropControl<T> prop, string face) where T : MainFunPropData, new() =>
        Pointer.Click(((BaseItem)prop.mainFunPropItem!).sceneling!.Path + "/" + face);

    /// <summary>Each cup's balls, bottom first.</summary>
    public static string[] Contents() => Board.cupItemCtrls
        .Select(c => string.Join("/", Enumerable.Range(0, c!.m_BallItems!.Count).Reverse().Select(i => c.m_BallItems![i].ColorId))).ToArray();

    /// <summary>Clicks a rewarded-video button and, on the simulator's video card, "Claim" (watched) or "Close" (closed early).</summary>
    public void WatchVideo(string button, bool claim)
    {
        Test.StepUntil(() => SceneObject.Find(button)?.GetComponent<UIVideoBtn>() is { CurBtnState: BtnState.Active } && !UIVideoBtn.IsPlayCooldown,
            900, "a video is ready for " + button);
        Pointer.Click(button);
        Test.StepUntil(() => GlobalData.IsLookVideo, 120, "the video starts");
        var choice = AdSimulator.ObjectName + "/Video/" + (claim ? "Claim" : "Close");
        Test.StepUntil(() => SceneObject.Find(choice) is { IsActiveInHierarchy: true }, 900, choice + " shows");
        Pointer.Click(choice);
        Test.Step(3);
    }

    public void Dispose() => Test.Dispose();
}
