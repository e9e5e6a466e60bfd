using System.Numerics;

namespace Zavire.Engine;

/// <summary>
/// Turns the host's pointer and keys into UI events each frame (early update): enter and exit, down, up, click,
/// begin drag, drag, end drag, drop and scroll go to the topmost hit graphic or its nearest handling ancestor; the arrow
/// keys (move) and Enter (submit) go to the selected object.
/// </summary>
public sealed class EventSystem
{
    private readonly EngineHost _host;
    private readonly UISystem _ui;
    private readonly List<RaycastResult> _hits = new();
    private readonly List<SceneObject> _hoverPath = new();
    private readonly PointerEventData _pointer;
    private readonly List<Func<Vector2, bool>> _pointerClaims = new();
    private SceneObject? _lastPress;
    private bool _pointerClaimed;

    internal EventSystem(EngineHost host, UISystem ui)
    {
        _host = host;
        _ui = ui;
        _pointer = new PointerEventData(this);
    }

    /// <summary>The current host's event system.</summary>
    public static EventSystem Current => UISystem.Current.Events;

    /// <summary>Pixels the pointer must move from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Seconds between clicks that still count as one multi-click.</summary>
    public float DoubleClickSeconds { get; set; } = 0.3f;

    /// <summary>Off: the pointer and keys are ignored.</summary>
    public bool Enabled { get; set; } = true;

    public SceneObject? CurrentSelected { get; private set; }

    /// <summary>The pointer record as of this frame.</summary>
    public PointerEventData Pointer => _pointer;

    /// <summary>True when the pointer is over a UI graphic that catches it, or over a layer drawn above the canvases that claims it.</summary>
    public bool IsPointerOverUI => _pointer.PointerEnter is not null || _pointerClaimed;

    /// <summary>
    /// Adds a layer drawn over the canvases (the immediate GUI) that takes the pointer wherever <paramref name="claims"/> says so
    /// for a screen point (pixels, y up): there the canvases get no hover, press, click, drag, drop or scroll, as if nothing
    /// of theirs lay under it. A press the canvases already hold keeps its drag and up.
    /// </summary>
    public void AddPointerClaim(Func<Vector2, bool> claims) => _pointerClaims.Add(claims);

    public void RemovePointerClaim(Func<Vector2, bool> claims) => _pointerClaims.Remove(claims);

    /// <summary>True when a layer above the canvases claims the pointer at that screen point (pixels, y up).</summary>
    public bool IsPointerClaimed(Vector2 screen)
    {
        for (var i = 0; i < _pointerClaims.Count; i++)
            if (_pointerClaims[i](screen))
                return true;
        return false;
    }

    /// <summary>
    /// True while a layer drawn over the canvases takes the keys (the immediate GUI's text field being typed in): the
    /// selected object then gets no submit from the Enter that ends the typing.
    /// </summary>
    public Func<bool>? KeyboardClaim { get; set; }

    /// <summary>Graphics under a screen point, topmost first.</summary>
    public List<RaycastResult> RaycastAll(Vector2 screen)
    {
        var results = new List<RaycastResult>();
        RaycastInto(screen, results);
        return results;
    }

    private void RaycastInto(Vector2 screen, List<RaycastResult> results)
    {
        var canvases = _ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled && canvas.GetComponent<GraphicRaycaster>() is { IsActiveAndEnabled: true } raycaster)
                raycaster.Raycast(screen, _ui.DrawnGraphics, results);
        }
        results.Sort(s_topmostFirst);
    }

    private static readonly Comparison<RaycastResult> s_topmostFirst = (a, b) => b.DrawOrder.CompareTo(a.DrawOrder);

    /// <summary>Selects an object (deselecting the previous one); null clears the selection.</summary>
    public void SetSelected(SceneObject? obj)
    {
        if (obj == CurrentSelected)
            return;
        var data = new BaseEventData(this);
        ExecuteEvents.Execute<IDeselectHandler>(CurrentSelected, h => h.OnDeselect(data));
        CurrentSelected = obj;
        ExecuteEvents.Execute<ISelectHandler>(obj, h => h.OnSelect(data));
    }

    internal void Process()
    {
        _pointerClaimed = false;
        if (!Enabled)
            return;
        if (CurrentSelected is { } sel && (sel.IsDestroyed || !sel.IsActiveInHierarchy))
            CurrentSelected = null;
        var input = _host.Input;
        if (CurrentSelected is not null)
        {
            var data = new BaseEventData(this);
            ExecuteEvents.Execute<IUpdateSelectedHandler>(CurrentSelected, h => h.OnUpdateSelected(data));
            SendMove(input);
            if (input.IsKeyPressed(Key.Enter) && KeyboardClaim?.Invoke() != true)
                ExecuteEvents.Execute<ISubmitHandler>(CurrentSelected, h => h.OnSubmit(data));
        }
        if (!input.Current.PointerPresent && !input.PointerReleasedThisFrame)
        {
            HandleEnterExit(null);
            return;
        }

        var p = _pointer;
        p.Reset();
        p.Delta = input.PointerDelta;
        p.Position = input.PointerPosition;
        p.ScrollDelta = new Vector2(0f, input.ScrollDelta);
        _hits.Clear();
        _pointerClaimed = IsPointerClaimed(p.Position);
        if (!_pointerClaimed)
            RaycastInto(p.Position, _hits);
        var hit = _hits.Count > 0 ? _hits[0] : default;
        p.PointerCurrentRaycast = hit;
        var over = hit.IsValid ? hit.Object : null;

        if (input.PointerPressedThisFrame)
            Press(p, over, hit);
        HandleEnterExit(over);
        if (input.PointerHeld)
            ProcessDrag(p);
        if (input.PointerReleasedThisFrame)
            Release(p, over);
        if (p.ScrollDelta != Vector2.Zero)
            ExecuteEvents.ExecuteHierarchy<IScrollHandler>(over, h => h.OnScroll(_pointer));
    }

    private void Press(PointerEventData p, SceneObject? over, RaycastResult hit)
    {
        p.EligibleForClick = true;
        p.Delta = Vector2.Zero;
        p.Dragging = false;
        p.PressPosition = p.Position;
        p.PointerPressRaycast = hit;
        // A press a layer above took is none of the canvases' business: it does not even clear their selection.
        var selectable = ExecuteEvents.GetEventHandler<ISelectHandler>(over);
        if (selectable != CurrentSelected && !_pointerClaimed)
            SetSelected(selectable);

        var pressed = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(over, h => h.OnPointerDown(p))
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        var now = _host.Clock.UnscaledTime;
        if (pressed is not null && pressed == _lastPress && now - p.ClickTime < DoubleClickSeconds)
            p.ClickCount++;
        else
            p.ClickCount = 1;
        p.ClickTime = now;
        _lastPress = pressed;
        p.PointerPress = pressed;
        p.RawPointerPress = over;
        p.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (p.PointerDrag is not null)
            ExecuteEvents.Execute<IInitializePotentialDragHandler>(p.PointerDrag, h => h.OnInitializePotentialDrag(p));
    }

    private void ProcessDrag(PointerEventData p)
    {
        if (p.PointerDrag is null || p.PointerDrag.IsDestroyed)
            return;
        if (!p.Dragging && (p.Position - p.PressPosition).Length() >= DragThreshold)
        {
            ExecuteEvents.Execute<IBeginDragHandler>(p.PointerDrag, h => h.OnBeginDrag(p));
            p.Dragging = true;
            // A drag taken by another object ends the press: no click follows.
            if (p.PointerPress != p.PointerDrag)
            {
                ExecuteEvents.Execute<IPointerUpHandler>(p.PointerPress, h => h.OnPointerUp(p));
                p.EligibleForClick = false;
                p.PointerPress = null;
                p.RawPointerPress = null;
            }
        }
        if (p.Dragging && p.IsPointerMoving)
            ExecuteEvents.Execute<IDragHandler>(p.PointerDrag, h => h.OnDrag(p));
    }

    private void Release(PointerEventData p, SceneObject? over)
    {
        ExecuteEvents.Execute<IPointerUpHandler>(p.PointerPress, h => h.OnPointerUp(p));
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (p.PointerPress is not null && p.EligibleForClick && (p.PointerPress == clickHandler || IsTapOnMovedContent(p, over)))
            ExecuteEvents.Execute<IPointerClickHandler>(p.PointerPress, h => h.OnPointerClick(p));
        if (p.PointerDrag is not null && p.Dragging)
        {
            ExecuteEvents.ExecuteHierarchy<IDropHandler>(over, h => h.OnDrop(p));
            ExecuteEvents.Execute<IEndDragHandler>(p.PointerDrag, h => h.OnEndDrag(p));
        }
        p.EligibleForClick = false;
        p.PointerPress = null;
        p.RawPointerPress = null;
        p.PointerDrag = null;
        p.Dragging = false;
    }

    // A finger that stayed put taps what it pressed, though the content grew or slid under it meanwhile (a popping-in
    // window): the release lands on the same canvas, and the pressed object is still shown.
    private bool IsTapOnMovedContent(PointerEventData p, SceneObject? over) =>
        !p.Dragging && over is not null && (p.Position - p.PressPosition).Length() < DragThreshold
        && p.PointerPress is { IsDestroyed: false, IsActiveInHierarchy: true } pressed
        && ReferenceEquals(pressed.GetComponentInParent<Canvas>(), over.GetComponentInParent<Canvas>());

    /// <summary>Exit for objects the pointer left, enter for those it reached (each object on the path to the root once).</summary>
    private void HandleEnterExit(SceneObject? over)
    {
        var now = _hoverPath;
        now.Clear();
        for (var t = over?.Transform; t is not null; t = t.Parent)
            now.Add(t.SceneObject);
        if (!SamePath(now, _pointer.Hovered))
            SendEnterExit(now);
        _pointer.PointerEnter = over;
    }

    private static bool SamePath(List<SceneObject> a, List<SceneObject> b)
    {
        if (a.Count != b.Count)
            return false;
        for (var i = 0; i < a.Count; i++)
            if (!ReferenceEquals(a[i], b[i]))
                return false;
        return true;
    }

    private void SendEnterExit(List<SceneObject> now)
    {
        var p = _pointer;
        foreach (var old in p.Hovered.ToArray())
            if (!now.Contains(old))
                ExecuteEvents.Execute<IPointerExitHandler>(old, h => h.OnPointerExit(p));
        for (var i = now.Count - 1; i >= 0; i--)
            if (!p.Hovered.Contains(now[i]))
                ExecuteEvents.Execute<IPointerEnterHandler>(now[i], h => h.OnPointerEnter(p));
        p.Hovered.Clear();
        p.Hovered.AddRange(now);
    }

    private void SendMove(InputState input)
    {
        var move = new Vector2(
            (input.IsKeyPressed(Key.Right) ? 1 : 0) - (input.IsKeyPressed(Key.Left) ? 1 : 0),
            (input.IsKeyPressed(Key.Up) ? 1 : 0) - (input.IsKeyPressed(Key.Down) ? 1 : 0));
        if (move == Vector2.Zero)
            return;
        var data = new AxisEventData(this) { MoveVector = move };
        ExecuteEvents.Execute<IMoveHandler>(CurrentSelected, h => h.OnMove(data));
    }
}
