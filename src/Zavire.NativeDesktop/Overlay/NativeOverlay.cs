using System.Numerics;
using Zavire.Engine;
using static Zavire.NativeDesktop.Overlay.OverlayParts;

namespace Zavire.NativeDesktop.Overlay;

/// <summary>
/// What a phone's system draws over the game, drawn by the engine's UI on a canvas above every other: toasts (a dark
/// rounded pill near the bottom centre for about 2 s, one after another) and the exit dialog ("Cancel" closes it,
/// "Quit" leaves through the quit path). Lives on its own persistent object "NativeOverlay"; main thread.
/// </summary>
public sealed class NativeOverlay : Component
{
    public const string ObjectName = "NativeOverlay";

    /// <summary>Seconds a toast stays, fades included.</summary>
    public const float ToastSeconds = 2f;

    private const float FadeSeconds = 0.2f;
    private const float ToastMaxTextWidth = 860f;
    private static readonly Color s_pill = new(0.08f, 0.08f, 0.1f, 0.86f);

    private readonly Queue<string> _pending = new();
    private Canvas _canvas = null!;
    private RectTransform? _toast;
    private CanvasGroup? _toastGroup;
    private double _toastStarted;
    private Action _quit = () => { };

    /// <summary>The toast shown now; null when none.</summary>
    public string? CurrentToast { get; private set; }

    /// <summary>Toasts waiting for the current one to end.</summary>
    public int PendingToasts => _pending.Count;

    /// <summary>The open exit dialog's root; null while it is closed.</summary>
    public RectTransform? ExitDialog { get; private set; }

    /// <summary>The overlay of the host's scenes, made (and kept across scene loads) on first use.</summary>
    public static NativeOverlay For(EngineHost host, Action quit)
    {
        if (host.Scenes.FindIncludingInactive(ObjectName)?.GetComponent<NativeOverlay>() is { } found && found.IsAlive())
            return found;
        var root = RectTransform.Create(ObjectName);
        SceneObject.KeepAcrossLoads(root.SceneObject);
        var overlay = root.SceneObject.AddComponent<NativeOverlay>();
        overlay._canvas = root.SceneObject.AddComponent<Canvas>();
        root.SceneObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        root.SceneObject.AddComponent<GraphicRaycaster>();
        overlay._quit = quit;
        return overlay;
    }

    /// <summary>Queues a toast; it shows when the ones before it have ended.</summary>
    public void ShowToast(string text)
    {
        _pending.Enqueue(text);
        if (CurrentToast is null)
            NextToast();
    }

    /// <summary>Opens the exit dialog; nothing when it is open.</summary>
    public void ShowExitDialog()
    {
        if (ExitDialog is not null)
            return;
        RaiseAboveAll();
        var dim = RectTransform.Create("ExitDialog", Transform);
        dim.Stretch();
        dim.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.55f); // catches every click below
        var panel = Box(dim, "Panel", Vector2.Zero, new Vector2(820, 500));
        Rounded(panel, new Color(0.97f, 0.96f, 0.93f));
        Label(panel, "Title", "Quit the game?", new Vector2(0, 110), new Vector2(740, 90), 56, new Color(0.16f, 0.16f, 0.2f), FontStyle.Bold);
        Label(panel, "Message", "Your progress is saved.", new Vector2(0, 20), new Vector2(740, 70), 40, new Color(0.35f, 0.35f, 0.4f), FontStyle.Normal);
        AddButton(panel, "Cancel", "Cancel", new Vector2(-190, -140), new Vector2(330, 130), new Color(0.62f, 0.64f, 0.68f), CloseExitDialog);
        AddButton(panel, "Quit", "Quit", new Vector2(190, -140), new Vector2(330, 130), new Color(0.95f, 0.5f, 0.16f), () =>
        {
            CloseExitDialog();
            _quit();
        });
        ExitDialog = dim;
    }

    public void CloseExitDialog()
    {
        if (ExitDialog is null)
            return;
        SceneObject.Destroy(ExitDialog.SceneObject);
        ExitDialog = null;
    }

    protected override void Update()
    {
        if (_toast is null || _toastGroup is null)
            return;
        var age = (float)(SceneObject.Host.Clock.UnscaledTime - _toastStarted);
        if (age >= ToastSeconds)
        {
            SceneObject.Destroy(_toast.SceneObject);
            _toast = null;
            _toastGroup = null;
            CurrentToast = null;
            if (_pending.Count > 0)
                NextToast();
            return;
        }
        _toastGroup.Alpha = Math.Clamp(Math.Min(age, ToastSeconds - age) / FadeSeconds, 0f, 1f);
    }

    private void NextToast()
    {
        RaiseAboveAll();
        var text = _pending.Dequeue();
        CurrentToast = text;
        _toastStarted = SceneObject.Host.Clock.UnscaledTime;
        var pill = RectTransform.Create("Toast", Transform);
        pill.AnchorMin = pill.AnchorMax = new Vector2(0.5f, 0f);
        pill.Pivot = new Vector2(0.5f, 0f);
        pill.AnchoredPosition = new Vector2(0, 300);
        Rounded(pill, s_pill).RaycastTarget = false;
        _toastGroup = pill.SceneObject.AddComponent<CanvasGroup>();
        _toastGroup.Alpha = 0f;
        _toastGroup.BlocksRaycasts = false;
        var label = Label(pill, "Text", text, Vector2.Zero, new Vector2(ToastMaxTextWidth, 60), 44, Color.White, FontStyle.Normal);
        var width = Math.Min(label.PreferredWidth, ToastMaxTextWidth);
        label.RectTransform!.SizeDelta = new Vector2(width, 60);
        var height = Math.Max(label.PreferredHeight, 52f);
        label.RectTransform.SizeDelta = new Vector2(width, height);
        pill.SizeDelta = new Vector2(width + 96, height + 56);
        _toast = pill;
    }

    // Drawn over every canvas the game has, whatever its sorting layers.
    private void RaiseAboveAll()
    {
        _canvas.SortingLayerName = SortingLayers.Names[^1];
        _canvas.SortingOrder = short.MaxValue;
    }
}
