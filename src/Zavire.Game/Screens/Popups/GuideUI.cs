using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.UI;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Features.Guides;
using Zavire.Game.Screens.Toolkit;

namespace Zavire.Game.Screens.Popups;

/// <summary>
/// The forced guide: a mask over the board's cup area and a pulsing hand over the cup the guide wants tapped; that cup
/// is lifted above the mask (layer "UITip", order 11) while the window is open. Opened by <see cref="GuideControl"/>
/// with the guided cup's board index. Main thread.
/// </summary>
public sealed class GuideUI : BaseUI
{
    /// <summary>The hand's height over the target's bottom edge, in cup heights.</summary>
    public const float HandLift = 0.72f;

    /// <summary>The hand pulses between its scale and this one, each way in <see cref="PulseSeconds"/>.</summary>
    public const float PulseScale = 0.8f;
    public const float PulseSeconds = 0.5f;

    /// <summary>The cups' own canvas values, restored when the window closes.</summary>
    public const string CupLayer = "UIWindow";
    public const int CupOrder = 112;

    private RectTransform? _hand;
    private RectTransform? _mask;
    private Tween? _handTween;
    private Vector3 _handScale = Vector3.One;
    private RectTransform? _guidedCup;

    /// <summary>The target type of the row shown.</summary>
    public GuideConst.GuideTargetType targetType;

    public GuideUI()
    {
        UINode = EUINode.UITip;
    }

    protected override void InitializeComponent()
    {
        _hand = Get<RectTransform>("imgCupHand");
        _handScale = _hand?.LocalScale ?? Vector3.One;
        _mask = Get<RectTransform>("imgMask");
        _ = Get<RectTransform>("imgPropHand");
    }

    protected override void OpenLater()
    {
        base.OpenLater();
        var index = GetArg<int>(0);
        CLog.Log("guideui  canvas.sortingOrder 时机: " + index);
        // Opened with no guide row there is no guided board to lift a cup of.
        _guidedCup = GuideControl.I.curGuideConfig is null ? null : SingleClass<CupCtrl>.Instance.GetCupItemCtrlByIndex(index)?.itemRect;
        if (_guidedCup?.SceneObject.GetComponent<Canvas>() is { } canvas)
        {
            canvas.OverrideSorting = true;
            canvas.SortingLayerName = GuideControl.GuideLayer;
            canvas.SortingOrder = GuideControl.GuideOrder;
        }
    }

    public override void Refresh()
    {
        base.Refresh();
        RefreshGuideShow();
    }

    /// <summary>Reads the current guide row again: the mask over the cup area, the hand over the target, pulsing.</summary>
    public void RefreshGuideShow()
    {
        var guide = GuideControl.I;
        if (guide.curGuideConfig is not { } row || _hand is null)
            return;
        targetType = (GuideConst.GuideTargetType)row.GuideTargetType;
        if (targetType != GuideConst.GuideTargetType.cup)
            return;
        var board = SingleClass<CupCtrl>.Instance;
        if (_mask is not null && board.boardRect.IsAlive())
            FitOver(_mask, board.boardRect!);
        if (guide.guideTarget is not { } target || !target.IsAlive() || _hand.Parent is not RectTransform parent)
            return;
        var camera = Module.UICamera;
        var screen = UICamera.WorldToScreen(camera, target.Position);
        if (!UICamera.ScreenPointToLocalPointInRectangle(parent, screen, camera, out var local))
            return;
        _hand.AnchoredPosition = local - AnchorReference(_hand, parent) + new Vector2(0f, HandLift * board.cupHcupW_value.CurValue01);
        _hand.SceneObject.SetActive(true);
        // A pulse completed half way leaves the hand at its small end; it starts again from its own size, or the new
        // pulse would run from 0.8 to 0.8 and the hand stand still.
        UtilityWays.Instance.KillTween(ref _handTween, true);
        _hand.LocalScale = _handScale;
        _handTween = _hand.TweenScale(PulseScale, PulseSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    // The mask covers the cup area wherever that area sits: its world corners in the mask's parent.
    private static void FitOver(RectTransform mask, RectTransform area)
    {
        if (mask.Parent is not RectTransform parent)
            return;
        Span<Vector3> corners = stackalloc Vector3[4];
        area.GetWorldCorners(corners);
        var min = parent.InverseTransformPoint(corners[0]);
        var max = parent.InverseTransformPoint(corners[2]);
        var size = new Vector2(MathF.Abs(max.X - min.X), MathF.Abs(max.Y - min.Y));
        var centre = new Vector2((min.X + max.X) / 2f, (min.Y + max.Y) / 2f);
        mask.Pivot = new Vector2(0.5f, 0.5f);
        mask.SizeDelta = size - parent.Rect.Size * (mask.AnchorMax - mask.AnchorMin);
        mask.AnchoredPosition = centre - AnchorReference(mask, parent);
    }

    // The point of the parent's local space that a child's anchored position is measured from.
    private static Vector2 AnchorReference(RectTransform child, RectTransform parent)
    {
        var r = parent.Rect;
        var anchor = (child.AnchorMin + child.AnchorMax) / 2f;
        return new Vector2(r.X + r.Width * anchor.X, r.Y + r.Height * anchor.Y);
    }

    protected override void CloseBefore()
    {
        base.CloseBefore();
        UtilityWays.Instance.KillTween(ref _handTween, true);
        if (_guidedCup.IsAlive() && _guidedCup!.SceneObject.GetComponent<Canvas>() is { } canvas)
        {
            canvas.SortingLayerName = CupLayer;
            canvas.SortingOrder = CupOrder;
        }
        _guidedCup = null;
    }
}
