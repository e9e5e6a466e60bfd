using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Storage;
using Zavire.Framework.UI;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Popups;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Guides;

/// <summary>
/// The scripted guides of the table "GuideConfig": at a level with guide rows it points at one cup after another,
/// lifts that cup above the guide's mask so only it takes taps, and moves on as the player taps it. Main thread.
/// </summary>
public class GuideControl : ControlBase<GuideControl>, IControl
{
    /// <summary>The sorting layer and order a guided cup is lifted to, above the guide window's mask.</summary>
    public const string GuideLayer = "UITip";
    public const int GuideOrder = 11;

    public GuideManager? guideManager;

    /// <summary>The step asked for last.</summary>
    public int curGuideStep = 1;

    /// <summary>The current row, or null.</summary>
    public GuideConfig? curGuideConfig;

    /// <summary>The rectangle of the target cup's view while a forced step shows, else null.</summary>
    public RectTransform? guideTarget;

    /// <summary>The guide added the target's canvas and raycaster.</summary>
    public bool isAddCanvas;

    /// <summary>The sorting order and layer of the canvas the target had before it was lifted.</summary>
    public int originSort;
    public string originLayName = "";

    private GraphicRaycaster? _addedRaycaster;

    public bool ActiveUpdate { get; set; }

    /// <summary>The saved record's add-cup guide level.</summary>
    public int AddGuideShowLevel
    {
        get => guideManager?.guideData.addCupGuideShowLevel ?? 0;
        set
        {
            if (guideManager is not null)
                guideManager.guideData.addCupGuideShowLevel = value;
        }
    }

    /// <summary>The current row is a forced guide.</summary>
    public bool IsForceGuideRunning => curGuideConfig is { IsForceGuide: 1 };

    public void OnInit()
    {
        guideManager = DataManagerPool.Instance.GetModel<GuideManager>();
        isAddCanvas = false;
    }

    public void Updata(float elapse, float realElapse)
    {
    }

    public void OnDispose() => DropInstance();

    /// <summary>
    /// Makes the first row of the trigger current and shows it; a running forced guide is not restarted from step 1.
    /// The row is looked up at the current level; <paramref name="param"/> is not read.
    /// </summary>
    public bool CheckGuide(GuideConst.GuideStartType type, int step, int param = 0)
    {
        _ = param;
        if (curGuideConfig is not null && step == 1 && IsForceGuideRunning)
            return false;
        curGuideStep = step;
        var startParam = type == GuideConst.GuideStartType.Level ? ControlBase<LevelControl>.I.CurLevelIndex : 0;
        curGuideConfig = ConfigHelper.GetGuideConfig(type, step, startParam);
        if (curGuideConfig is { GuideTargetType: (int)GuideConst.GuideTargetType.cup })
        {
            StartGuide();
            return true;
        }
        CloseGuideWindow();
        return false;
    }

    /// <summary>Shows the current row when it is forced: the target lifted and the guide window pointing at it.</summary>
    public void StartGuide()
    {
        if (!IsForceGuideRunning)
            return;
        SetGuideTarget();
        if (guideTarget is null)
        {
            // A step whose cup is missing is skipped rather than leaving a mask nobody can get past.
            GuideOver(true);
            return;
        }
        var ui = GameFrameEntry.GetModule<UIModule>();
        if (ui.GetUI<GuideUI>() is { } open)
            open.RefreshGuideShow();
        else
            ui.Show<GuideUI>(curGuideConfig!.GuideTargetParam);
    }

    /// <summary>Finds the target cup and lifts its canvas above the mask (adding a canvas and raycaster when it has none).</summary>
    public void SetGuideTarget()
    {
        if (curGuideConfig is not { } row)
            return;
        if (row.GuideTargetType == (int)GuideConst.GuideTargetType.cup)
            guideTarget = SingleClass<CupCtrl>.Instance.GetCupItemCtrlByIndex(row.GuideTargetParam)?.itemRect;
        if (guideTarget is not { } target || !target.IsAlive())
        {
            guideTarget = null;
            return;
        }
        var canvas = target.SceneObject.GetComponent<Canvas>();
        if (canvas is null)
        {
            isAddCanvas = true;
            canvas = target.SceneObject.AddComponent<Canvas>();
            _addedRaycaster = target.SceneObject.GetComponent<GraphicRaycaster>() is null
                ? target.SceneObject.AddComponent<GraphicRaycaster>()
                : null;
        }
        else if (!isAddCanvas)
        {
            originLayName = canvas.SortingLayerName;
            originSort = canvas.SortingOrder;
        }
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = GuideLayer;
        canvas.SortingOrder = GuideOrder;
    }

    /// <summary>
    /// A cup at rest was tapped: a forced step ends only at a tap on its own cup. Before the guide window's mask is up
    /// every cup takes taps, and another cup's tap must not move the guide on to a step whose mask shuts out the rest.
    /// </summary>
    public void CupTapped(int index)
    {
        if (IsForceGuideRunning && curGuideConfig!.GuideTargetParam != index)
            return;
        GuideOver(true);
    }

    /// <summary>Ends the current step: the window closes, a forced step's cup goes back as it was, and with <paramref name="next"/> the next step is asked for.</summary>
    public void GuideOver(bool next)
    {
        CloseGuideWindow();
        if (curGuideConfig is not { } row)
            return;
        GameLog.LogGreen("引导完成！！！:{0}", row.IsForceGuide);
        if (row.IsForceGuide != 1)
            return;
        if (guideTarget is not null)
        {
            PutTargetBack(guideTarget);
            guideTarget = null;
        }
        if (next)
            CheckGuide((GuideConst.GuideStartType)row.GuideStartType, curGuideStep + 1);
        else
            curGuideConfig = null;
    }

    /// <summary>Ends the current step and starts the trigger's guide again from step 1.</summary>
    public void RestartGuide(GuideConst.GuideStartType type)
    {
        GuideOver(false);
        CheckGuide(type, 1);
    }

    // Only what the guide added goes; a canvas the cup had returns to its own layer and order.
    private void PutTargetBack(RectTransform target)
    {
        if (!target.IsAlive())
        {
            isAddCanvas = false;
            _addedRaycaster = null;
            return;
        }
        var canvas = target.SceneObject.GetComponent<Canvas>();
        if (isAddCanvas)
        {
            if (_addedRaycaster.IsAlive())
                SceneObject.DestroyImmediate(_addedRaycaster);
            if (canvas.IsAlive())
                SceneObject.DestroyImmediate(canvas);
            isAddCanvas = false;
            _addedRaycaster = null;
            return;
        }
        if (canvas is not null)
        {
            canvas.SortingLayerName = originLayName;
            canvas.SortingOrder = originSort;
        }
    }

    private static void CloseGuideWindow()
    {
        if (GameFrameEntry.HaveModule<UIModule>() is { } ui && ui.GetUI<GuideUI>() is not null)
            ui.Close<GuideUI>();
    }
}
