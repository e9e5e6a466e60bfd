using System.Numerics;
using Zavire.Engine;

namespace Zavire.Game.Screens.Settlement;

/// <summary>
/// A row of the rolling list. While its list rolls, or during a single step, it moves down one row pitch per step and,
/// once wholly below the bottom edge, jumps above the top with the next queued entry. Subclasses show the entries.
/// </summary>
public abstract class CircleListItemMono : Component
{
    /// <summary>A single step's time when none is given, seconds.</summary>
    public const float DefaultSingleStepT = 0.1f;

    public CircleListCtrlMono? ctrlMono;

    public float stepStartY, stepTargetY;

    /// <summary>Time spent in the current step, seconds.</summary>
    public float stepElapsed;

    /// <summary>A single step asked by <see cref="MoveToNext"/> is pending.</summary>
    public bool isSingleStep;

    private RectTransform? _rect;
    private float _singleStepT = DefaultSingleStepT;

    public RectTransform? RectTransform => _rect ??= Transform as RectTransform;

    private float Y
    {
        get => RectTransform?.AnchoredPosition.Y ?? 0f;
        set
        {
            if (RectTransform is { } rect)
                rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, value);
        }
    }

    /// <summary>Anchors and pivot at the bottom centre, scale 1, no rotation.</summary>
    public static void SetRectInspector(RectTransform rect)
    {
        var bottomCentre = new Vector2(0.5f, 0f);
        rect.AnchorMin = bottomCentre;
        rect.AnchorMax = bottomCentre;
        rect.Pivot = bottomCentre;
        rect.LocalScale = Vector3.One;
        rect.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Binds the row to its list with no entry; its next step starts where it lies.</summary>
    public void ObjBindItemMonoCtrl(CircleListCtrlMono? ctrl)
    {
        isSingleStep = false;
        ctrlMono = ctrl;
        stepElapsed = 0f;
        stepStartY = Y;
        if (ctrl is not null)
            stepTargetY = Y - ctrl.rankItemPosOff;
    }

    public void ObjBindItemMonoCtrl(HeDataType entry, CircleListCtrlMono? ctrl)
    {
        ObjBindItemMonoCtrl(ctrl);
        ShowItemData(entry);
    }

    /// <summary>One single step down of one pitch, lasting <paramref name="time"/> seconds (0.1 s when none is given).</summary>
    public virtual void MoveToNext(float time)
    {
        stepStartY = Y;
        stepTargetY = Y - (ctrlMono?.rankItemPosOff ?? 0f);
        stepElapsed = 0f;
        _singleStepT = time > 0f ? time : DefaultSingleStepT;
        isSingleStep = true;
    }

    protected override void Update()
    {
        if (ctrlMono is not null && (ctrlMono.isStartSlider || isSingleStep))
            StepMove();
    }

    /// <summary>Shows one entry in the row.</summary>
    public abstract void ShowItemData(HeDataType entry);

    /// <summary>One frame of the step.</summary>
    protected void StepMove()
    {
        var ctrl = ctrlMono!;
        if (ctrl.isStartSlider && Y < ctrl.topHideItemPosY && Y <= -(RectTransform?.Rect.Height ?? 0f))
        {
            if (!ctrl.GetNextInfo(out var entry))
            {
                ctrl.StopMove();
                return;
            }
            ShowItemData(entry!);
            Y = ctrl.topHideItemPosY;
            stepStartY = Y;
            stepTargetY = Y - ctrl.rankItemPosOff;
            stepElapsed = 0f;
            ctrl.TopItem(this);
            Transform.SetAsFirstSibling();
        }
        var t = isSingleStep ? _singleStepT : ctrl.perT;
        stepElapsed = MathF.Min(stepElapsed + Time.DeltaTime, t);
        var y = t <= 0f ? stepTargetY : stepStartY + (stepTargetY - stepStartY) * (stepElapsed / t);
        if (y <= stepTargetY)
        {
            y = stepTargetY;
            stepStartY = y;
            stepTargetY = y - ctrl.rankItemPosOff;
            stepElapsed = 0f;
            isSingleStep = false;
        }
        Y = y;
    }
}
