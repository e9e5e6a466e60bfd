using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Storage;
using Zavire.Framework.Timers;
using Zavire.Framework.UI;
using Zavire.Game.Features.Guides;
using Zavire.Game.Screens.Popups;
using Zavire.Game.Tables;
using Zavire.Tests.Framework.UI;
using Zavire.Tests.Game.Board;
using Zavire.Tests.Game.Screens.Popups;

namespace Zavire.Tests.Game.Features.Guides;

/// <summary>
/// The window manager with the committed guide window, a board in a window-layer screen under it, and guide rows in
/// memory: level 1 guides cup 0, then cup 2, unless the rows are given.
/// </summary>
internal sealed class GuideWorld : IDisposable
{
    public const string LevelOneRows = """
        [{"GuideID":1,"GuideStep":1,"GuideStartType":0,"GuideStartParam":1,"GuideTargetType":0,"GuideTargetParam":0,"IsForceGuide":1},
         {"GuideID":2,"GuideStep":2,"GuideStartType":0,"GuideStartParam":1,"GuideTargetType":0,"GuideTargetParam":2,"IsForceGuide":1}]
        """;

    public GuideWorld(string rows = LevelOneRows, bool wholeRun = true, Action<SettingConfig>? tune = null)
    {
        UI = PopupWorld.Start(typeof(GuideUI), typeof(PropUseGuideUI));
        Board = new BoardWorld(wholeRun, tune, host: UI.Classic.Test, screenParent: UI.UI._GetUINode(nameof(EUINode.UIWindow)));
        var table = ConfigMgr.Instance.dicGuide;
        table.Clear();
        foreach (var row in System.Text.Json.JsonSerializer.Deserialize<GuideConfig[]>(rows, new System.Text.Json.JsonSerializerOptions { IncludeFields = true })!)
            table.TryAdd(row.GuideID, row);
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<TimeModule>(), null, null);
        DataManagerPool.Instance.OnInit();
        Guide.OnInit();
    }

    public UIWorld UI { get; }

    public BoardWorld Board { get; }

    public GuideControl Guide => GuideControl.I;

    public GuideUI? Window => UI.UI.GetUI<GuideUI>();

    private int _opened;

    /// <summary>What the end of the level screen's opening asks for, then frames until the guide window has opened.</summary>
    public void StartLevelGuide()
    {
        Assert.True(Guide.CheckGuide(GuideConst.GuideStartType.Level, 1, 0), "the level has a guide");
        WaitForWindow();
    }

    /// <summary>Frames until the guide window has opened once more than before.</summary>
    public GuideUI WaitForWindow()
    {
        _opened++;
        UI.StepUntil(() => UI.Log.Count(l => l == "OpenUI GuideUI") >= _opened, 60, "the guide window opens");
        return Window!;
    }

    public Canvas CupCanvas(int index) => Board.Cup(index).itemRect!.SceneObject.GetComponent<Canvas>()!;

    public RectTransform Hand => Window!.Get<RectTransform>("imgCupHand")!;

    public void Dispose()
    {
        Board.Dispose();
        UI.Dispose();
    }
}
