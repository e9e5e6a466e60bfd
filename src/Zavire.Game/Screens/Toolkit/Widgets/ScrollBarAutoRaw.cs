using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Logging;

namespace Zavire.Game.Screens.Toolkit.Widgets;

/// <summary>
/// A draggable vertical scroll-bar thumb: a vertical drag moves it along its parent and tells the area of
/// <see cref="objScrollRect"/> how far to scroll; between drags it follows the area's position. Pointer pixels move it
/// in canvas units. Main thread.
/// </summary>
public sealed class ScrollBarAutoRaw : Component, IBeginDragHandler, IDragHandler, IPointerExitHandler
{
    public Slider.SliderDirection direction = Slider.SliderDirection.TopToBottom;
    public float barLength = 100f;
    public SceneObject? objScrollRect;

    public IScrollBarCtrl? scrollBarCtrl;

    /// <summary>How far the thumb can move: the parent's height less the bar's length; 0 when the bar fills it.</summary>
    public float barTravel;

    public bool isFollowContent;
    public Vector2 lastPointerPos, pointerDelta;
    public float barWidth, barHeight;
    public Vector2 barAnchorMin, barAnchorMax, barPivot;

    private RectTransform? _rect, _parentRect;

    public RectTransform? Rect => _rect ??= Transform as RectTransform;

    public RectTransform? ParentRect => _parentRect ??= Transform.Parent as RectTransform;

    protected override void OnEnable()
    {
        isFollowContent = true;
        barTravel = (ParentRect?.Rect.Height ?? 0f) - barLength;
        if (barTravel <= 0f)
        {
            // A bar as long as its track has nowhere to move and no fraction to give.
            CLog.Error("Error:滚动条长度" + barLength + "不小于滑道长度，滚动条不可拖动");
            barTravel = 0f;
        }
        scrollBarCtrl = objScrollRect?.GetComponent<IScrollBarCtrl>();
        if (scrollBarCtrl is null)
            CLog.Error("Error:滑动区域必须有继承接口IScrollBarCtrl的组件！！！");
        else
            scrollBarCtrl.scrollBar = this;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        isFollowContent = false;
        lastPointerPos = eventData.Position;
    }

    public void OnPointerExit(PointerEventData eventData) => isFollowContent = true;

    public void OnDrag(PointerEventData eventData)
    {
        pointerDelta = eventData.Position - lastPointerPos;
        if (MathF.Abs(pointerDelta.X) >= MathF.Abs(pointerDelta.Y) || barTravel <= 0f)
            return;
        var value = MoveBar(pointerDelta.Y);
        if (scrollBarCtrl is null)
            CLog.Error("Error：滑动控制区域为空！！！");
        else
            scrollBarCtrl.SetContentValue(value);
        lastPointerPos = eventData.Position;
    }

    /// <summary>Puts the thumb at the fraction <paramref name="v"/> of its travel, unless it is being dragged.</summary>
    public void SetValue(float v)
    {
        if (!isFollowContent || Rect is null)
            return;
        var y = Math.Clamp(barTravel * v, 0f, barTravel);
        Rect.AnchoredPosition = new Vector2(0f, direction == Slider.SliderDirection.TopToBottom ? -y : y);
    }

    /// <summary>Sizes the thumb to the parent's width and <see cref="barLength"/>, anchored at the end it starts from.</summary>
    public void SetRectInspectorByDirection()
    {
        if (Rect is null)
            return;
        var edge = direction == Slider.SliderDirection.TopToBottom ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0f);
        Rect.AnchorMin = edge;
        Rect.AnchorMax = edge;
        Rect.Pivot = edge;
        Rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, ParentRect?.Rect.Width ?? 0f);
        Rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, barLength);
        Rect.AnchoredPosition = Vector2.Zero;
    }

    private float MoveBar(float dy)
    {
        if (Rect is null)
            return 0f;
        var y = Rect.AnchoredPosition.Y + dy;
        y = direction == Slider.SliderDirection.TopToBottom ? Math.Clamp(y, -barTravel, 0f) : Math.Clamp(y, 0f, barTravel);
        Rect.AnchoredPosition = new Vector2(0f, y);
        return MathF.Abs(y) / barTravel;
    }
}
