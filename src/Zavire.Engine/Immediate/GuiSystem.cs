using System.Numerics;

namespace Zavire.Engine.Immediate;

/// <summary>
/// The host's immediate-mode GUI: once a frame, when the UI's render list has been built, it calls every registered GUI
/// handler twice, first to collect the automatic layout, then to handle the pointer and keys and paint; what was painted
/// is recorded as <see cref="Commands"/> (for tests) and drawn over the canvases through the render list.
/// Main thread only; the <see cref="Gui"/> and <see cref="GuiLayout"/> calls are valid only inside a handler.
/// </summary>
public sealed partial class GuiSystem : IDisposable
{
    // Outside a pass (a style measured by game code) the estimate serves; a pass uses the host's measurer.
    private static readonly IGuiTextMeasurer s_fallbackMeasurer = new ApproximateTextMeasurer();

    private readonly EngineHost _host;
    private readonly UISystem _ui;
    private readonly List<(Component Owner, Action OnGui)> _handlers = new();
    private readonly List<GuiDrawCommand> _commands = new();
    private readonly GuiRenderEmitter _emitter = new();
    private readonly List<LayoutGroup> _roots = new();
    private readonly Stack<LayoutGroup> _groups = new();
    private readonly Stack<(Vector2 Origin, GuiRect Clip)> _frames = new();
    private readonly Dictionary<int, (bool Vertical, bool Horizontal)> _scrollNeeds = new();
    private readonly Dictionary<int, Vector2> _windowMoves = new();
    private readonly List<LayoutEntry> _entryPool = new();
    private readonly List<LayoutGroup> _groupPool = new();
    private readonly List<(Component Owner, Action OnGui)> _running = new();
    private readonly Dictionary<GuiStyle, GuiStyle> _titleStyles = new(ReferenceEqualityComparer.Instance);
    private int _entriesUsed;
    private int _groupsUsed;
    private int _rootCursor;
    private int _nextId;

    private GuiSystem(EngineHost host)
    {
        _host = host;
        _ui = UISystem.Of(host);
        _ui.Overlay += Draw;
        _claimsPointer = ClaimsPointer;
        _ui.Events.AddPointerClaim(_claimsPointer);
        _ui.Events.KeyboardClaim = () => KeyboardControl != 0;
    }

    /// <summary>The GUI of the running pass; null outside one.</summary>
    internal static GuiSystem? Active { get; private set; }

    internal static GuiSystem Require() =>
        Active ?? throw new InvalidOperationException("GUI calls are only valid inside a GUI handler.");

    internal static IGuiTextMeasurer CurrentMeasurer => Active?.Measurer ?? s_fallbackMeasurer;

    /// <summary>The GUI of the host, made on first use.</summary>
    public static GuiSystem For(EngineHost host) => host.Services.GetOrAdd(() => new GuiSystem(host));

    /// <summary>Measures text for layout: the bundled fonts by default.</summary>
    public IGuiTextMeasurer Measurer { get; set; } = new FontTextMeasurer();

    /// <summary>The skin each handler starts with.</summary>
    public GuiSkin DefaultSkin { get; } = DefaultSkins.Create();

    /// <summary>What the last frame painted, in order.</summary>
    public IReadOnlyList<GuiDrawCommand> Commands => _commands;

    /// <summary>Control that holds the pointer (pressed and not yet released); 0 for none.</summary>
    public int HotControl { get; internal set; }

    /// <summary>Control that receives typed text; 0 for none.</summary>
    public int KeyboardControl { get; internal set; }

    /// <summary>Calls <paramref name="onGui"/> every frame while <paramref name="owner"/> is active and enabled; dropped when it is destroyed.</summary>
    public void AddHandler(Component owner, Action onGui) => _handlers.Add((owner, onGui));

    public void RemoveHandler(Action onGui) => _handlers.RemoveAll(h => h.OnGui == onGui);

    // State of the running pass.
    internal bool IsLayout { get; private set; }
    internal GuiSkin Skin { get; set; } = null!;
    internal Matrix3x2 Matrix { get; set; } = Matrix3x2.Identity;
    internal Vector2 Origin => _frames.Peek().Origin;
    internal GuiRect Clip => _frames.Peek().Clip;
    internal InputState Input => _host.Input;
    internal bool PressUsed { get; set; }
    internal GuiRect LastRect { get; set; }
    internal int CurrentWindowId { get; set; } = -1;
    internal Vector2 CurrentWindowPosition { get; set; }
    internal Vector2 DragGrab { get; set; }

    internal int NextControlId() => ++_nextId;

    /// <summary>The pointer in the current local space (GUI units, y down).</summary>
    internal Vector2 LocalPointer => ScreenToLocal(Input.PointerPosition);

    internal Vector2 ScreenToLocal(Vector2 screenYUp) => ScreenToGui(screenYUp) - Origin;

    internal bool PointerPressedIn(GuiRect local) =>
        Input.PointerPressedThisFrame && !PressUsed && local.Contains(LocalPointer) && ToAbsolute(local).Intersect(Clip) is { Width: > 0, Height: > 0 } visible
        && visible.Contains(LocalPointer + Origin);

    internal GuiRect ToAbsolute(GuiRect local) => local.Offset(Origin.X, Origin.Y);

    internal void PushFrame(Vector2 origin, GuiRect clip) => _frames.Push((origin, clip.Intersect(Clip)));

    internal void PopFrame()
    {
        if (_frames.Count > 1)
            _frames.Pop();
    }

    /// <summary>Records a command for a rectangle in local space, skipped when it lies outside the clip.</summary>
    /// <summary>Records one painted thing, cut at the current clip and at <paramref name="clipTo"/> (a control's own edges, local space) when given.</summary>
    internal void Emit(GuiDrawCommand command, GuiRect? clipTo = null)
    {
        if (IsLayout)
            return;
        var abs = ToAbsolute(command.Rect);
        var within = clipTo is { } own ? Clip.Intersect(ToAbsolute(own)) : Clip;
        if (abs.Intersect(within) is not { Width: > 0, Height: > 0 })
            return;
        // The outermost clip is unbounded in GUI units; on screen nothing lies beyond the screen.
        var clip = Transform(within).Intersect(new GuiRect(0, 0, _host.Screen.Width, _host.Screen.Height));
        _commands.Add(command with { Rect = Transform(abs), Clip = clip, Scale = Matrix.M11 });
    }

    // ---- layout bookkeeping ----

    internal LayoutGroup BeginRoot(GuiRect rect)
    {
        LayoutGroup root;
        if (IsLayout)
        {
            root = RentGroup(LayoutGroup.Kind.Vertical, GuiStyle.Unstyled, null);
            root.Rect = rect;
            _roots.Add(root);
        }
        else
        {
            if (_rootCursor < _roots.Count)
            {
                root = _roots[_rootCursor];
            }
            else
            {
                root = RentGroup(LayoutGroup.Kind.Vertical, GuiStyle.Unstyled, null);
                root.Rect = rect;
            }
            _rootCursor++;
            root.Cursor = 0;
        }
        _groups.Push(root);
        return root;
    }

    internal void EndRoot() => PopGroup();

    /// <summary>In the layout pass, adds an entry to the current group; in the paint pass, takes the next one's rectangle.</summary>
    internal GuiRect NextRect(LayoutEntry? entry)
    {
        var group = CurrentGroup();
        if (IsLayout)
        {
            group.Children.Add(entry!);
            return new GuiRect(0, 0, 1, 1);
        }
        // A handler may draw fewer or other controls than it laid out (a button changed its state): never throw.
        var rect = group.Cursor < group.Children.Count ? group.Children[group.Cursor].Rect : GuiRect.Zero;
        group.Cursor++;
        LastRect = rect;
        return rect;
    }

    internal LayoutGroup PushGroup(LayoutGroup.Kind kind, GuiStyle style, IReadOnlyList<GuiLayoutOption>? options)
    {
        var parent = CurrentGroup();
        LayoutGroup group;
        if (IsLayout)
        {
            group = RentGroup(kind, style, options);
            parent.Children.Add(group);
        }
        else
        {
            group = parent.Cursor < parent.Children.Count && parent.Children[parent.Cursor] is LayoutGroup g && g.GroupKind == kind
                ? g
                : RentGroup(kind, style, options);
            parent.Cursor++;
            group.Cursor = 0;
            LastRect = group.Rect;
        }
        _groups.Push(group);
        return group;
    }

    /// <summary>A window's title text: the window style's text without its padding or background, made once per style.</summary>
    internal GuiStyle TitleStyle(GuiStyle window)
    {
        if (!_titleStyles.TryGetValue(window, out var title))
            _titleStyles[window] = title = new GuiStyle(window) { Padding = default, Normal = new GuiStyleState() };
        // The window style may have been changed since: the title follows its text settings.
        title.Normal.TextColor = window.Normal.TextColor;
        title.FontSize = window.FontSize;
        title.Bold = window.Bold;
        title.Alignment = window.Alignment;
        title.RichText = window.RichText;
        return title;
    }

    // Layout records live for one frame: the next frame takes them again, so steady frames allocate none.
    internal LayoutEntry RentEntry(GuiStyle style, GuiContent content, IReadOnlyList<GuiLayoutOption>? options)
    {
        if (_entriesUsed == _entryPool.Count)
            _entryPool.Add(new LayoutEntry(style, content, options));
        var entry = _entryPool[_entriesUsed++];
        entry.Reuse(style, content, options);
        return entry;
    }

    internal LayoutGroup RentGroup(LayoutGroup.Kind kind, GuiStyle style, IReadOnlyList<GuiLayoutOption>? options)
    {
        if (_groupsUsed == _groupPool.Count)
            _groupPool.Add(new LayoutGroup(kind, style, options));
        var group = _groupPool[_groupsUsed++];
        group.Reuse(kind, style, options);
        return group;
    }

    internal void PushGroupDirect(LayoutGroup group) => _groups.Push(group);

    internal void PopGroup()
    {
        if (_groups.Count > 0)
            _groups.Pop();
    }

    internal LayoutGroup CurrentGroup() => _groups.Count > 0 ? _groups.Peek() : BeginRoot(ScreenRect);

    internal (bool Vertical, bool Horizontal) ScrollNeeds(int id) => _scrollNeeds.GetValueOrDefault(id);

    internal void SetScrollNeeds(int id, bool vertical, bool horizontal) => _scrollNeeds[id] = (vertical, horizontal);

    internal Vector2? TakeWindowMove(int id) => _windowMoves.Remove(id, out var p) ? p : null;

    internal void MoveWindow(int id, Vector2 position) => _windowMoves[id] = position;

    internal GuiRect ScreenRect => new(0, 0, _host.Screen.Width, _host.Screen.Height);

    // ---- the frame ----

    private void Draw(RenderList list)
    {
        Run();
        _emitter.Append(_commands, list, _host.Screen.Height);
    }

    private void Run()
    {
        _handlers.RemoveAll(h => !h.Owner.IsAlive());
        if (_handlers.Count == 0)
        {
            _commands.Clear();
            _windowRects.Clear();
            HotControl = 0;
            return;
        }
        _roots.Clear();
        _entriesUsed = 0;
        _groupsUsed = 0;
        RunPass(layout: true);
        foreach (var root in _roots)
            Layout(root);
        _commands.Clear();
        _windowRects.Clear();
        RunPass(layout: false);
        if (Input.PointerReleasedThisFrame || !Input.PointerHeld)
            HotControl = 0;
    }

    private void RunPass(bool layout)
    {
        IsLayout = layout;
        _rootCursor = 0;
        _nextId = 0;
        PressUsed = false;
        var previous = Active;
        Active = this;
        try
        {
            // A handler may add or remove handlers while it runs: the pass goes over the list as it was.
            _running.Clear();
            _running.AddRange(_handlers);
            foreach (var (owner, onGui) in _running)
            {
                if (!owner.IsActiveAndEnabled)
                    continue;
                Skin = DefaultSkin;
                Matrix = Matrix3x2.Identity;
                _groups.Clear();
                _frames.Clear();
                _frames.Push((Vector2.Zero, new GuiRect(0, 0, float.MaxValue / 4, float.MaxValue / 4)));
                CurrentWindowId = -1;
                try
                {
                    onGui();
                }
                catch (Exception ex) when (ex is not OutOfMemoryException)
                {
                    _host.Log.Exception(ex, $"GUI handler of '{owner.SceneObject?.Name}'");
                }
            }
        }
        finally
        {
            Active = previous;
            IsLayout = false;
        }
    }

    private void Layout(LayoutGroup root)
    {
        var rect = root.Rect;
        root.CalcWidth(Measurer);
        root.SetHorizontal(rect.X, rect.Width);
        root.CalcHeight(Measurer);
        root.SetVertical(rect.Y, rect.Height);
    }

    private Vector2 ScreenToGui(Vector2 screenYUp)
    {
        var yDown = new Vector2(screenYUp.X, _host.Screen.Height - screenYUp.Y);
        return Matrix3x2.Invert(Matrix, out var inverse) ? Vector2.Transform(yDown, inverse) : yDown;
    }

    private GuiRect Transform(GuiRect r)
    {
        var a = Vector2.Transform(new Vector2(r.X, r.Y), Matrix);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMax), Matrix);
        return new GuiRect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    public void Dispose()
    {
        _ui.Overlay -= Draw;
        _ui.Events.RemovePointerClaim(_claimsPointer);
        _ui.Events.KeyboardClaim = null;
        _handlers.Clear();
    }
}
