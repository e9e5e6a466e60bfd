namespace Zavire.Engine;

/// <summary>
/// The host's UI service: the canvases, the event system (early update), layout (late update) and the render list
/// handed to <see cref="Backend"/> each frame (render). Made on first use by <see cref="Of"/>.
/// </summary>
public sealed class UISystem
{
    private readonly EngineHost _host;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _laidOut = new();
    private readonly List<Effects.ISortedRenderer> _renderers = new();
    private readonly UIRenderBuilder _builder = new();
    private readonly RenderBatcher _batcher = new();
    private int _registrations;

    private UISystem(EngineHost host)
    {
        _host = host;
        Events = new EventSystem(host, this);
        host.AddFrameCallback(FramePhase.EarlyUpdate, Events.Process);
        host.AddFrameCallback(FramePhase.LateUpdate, UpdateLayout);
        host.AddFrameCallback(FramePhase.Render, Render);
    }

    /// <summary>The host's UI service, registered in <see cref="EngineHost.Services"/> on first use.</summary>
    public static UISystem Of(EngineHost host) => host.Services.GetOrAdd(host, static h => new UISystem(h));

    /// <summary>The current host's UI service.</summary>
    public static UISystem Current => Of(EngineHost.RequireCurrent());

    public EventSystem Events { get; }

    /// <summary>Where each frame's list goes; a recording backend until the window backend replaces it.</summary>
    public IRenderBackend Backend { get; set; } = new RecordingRenderBackend();

    /// <summary>The list built this frame (valid after the render phase).</summary>
    public RenderList RenderList { get; } = new();

    /// <summary>Graphics drawn last frame, back to front.</summary>
    public IReadOnlyList<Graphic> DrawnGraphics => _builder.Drawn;

    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Regroup draws that do not overlap so that fewer batches are needed (on by default).</summary>
    public bool RegroupBatches { get; set; } = true;

    internal void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas))
            return;
        canvas.RegistrationOrder = ++_registrations;
        _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Draws a renderer outside the canvases (particles, skeletons) in the canvases' sorting order, until removed.</summary>
    public void AddRenderer(Effects.ISortedRenderer renderer)
    {
        if (!_renderers.Contains(renderer))
            _renderers.Add(renderer);
    }

    public void RemoveRenderer(Effects.ISortedRenderer renderer) => _renderers.Remove(renderer);

    /// <summary>Scales root canvases to the screen and runs the layout groups and fitters; also callable by tests between frames.</summary>
    public void UpdateLayout()
    {
        // A fitter or layout group may enable or disable a canvas: walk a copy.
        _laidOut.Clear();
        _laidOut.AddRange(_canvases);
        foreach (var canvas in _laidOut)
        {
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas)
                continue;
            canvas.GetComponent<CanvasScaler>()?.Apply(_host.Screen);
            canvas.FitToScreen(_host.Screen);
            LayoutPass.Run(canvas.Transform);
        }
    }

    /// <summary>Builds the render list (and the draw order the pointer uses) without submitting it.</summary>
    public RenderList BuildRenderList()
    {
        _builder.Build(_canvases, _renderers, RenderList);
        if (RegroupBatches)
            _batcher.Reorder(RenderList);
        return RenderList;
    }

    /// <summary>Adds draws over the canvases each frame, after they are built and before the list is submitted (the immediate-mode GUI).</summary>
    public event Action<RenderList>? Overlay;

    private void Render()
    {
        BuildRenderList();
        Overlay?.Invoke(RenderList);
        Backend.Submit(RenderList, _host.Screen);
    }
}
