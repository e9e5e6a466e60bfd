using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.UI;
using Zavire.Game.Screens.Toolkit;

namespace Zavire.Game.Screens.Popups;

/// <summary>
/// The one-line toast: its group rises from the template's place to the middle while it fades in (0.5 s), then on by
/// 80 units while it fades out (0.5 s), and the window closes itself. Scaled time: a paused game holds the toast.
/// Opened by <see cref="Common.UtilityHelper.ShowToastTip"/>, which also owns its <see cref="BaseUI.CloseAction"/>.
/// </summary>
public sealed class TipUI : BaseUI
{
    /// <summary>Seconds of each half of the toast.</summary>
    public const float HalfSeconds = 0.5f;

    /// <summary>How far the toast rises while it fades out, in canvas units.</summary>
    public const float RiseOut = 80f;

    private Text? _content;
    private RectTransform? _group;
    private CanvasGroup? _fade;
    private Tween? _sequence;
    private bool _ended;

    /// <summary>The text shown (open argument 0).</summary>
    public string Text { get; private set; } = "";

    /// <summary>Called when the toast is closed before its animation ended (a close of all windows); not after its own end.</summary>
    public Action? Interrupted;

    public TipUI()
    {
        UINode = EUINode.UIMessage;
    }

    protected override void InitializeComponent()
    {
        _content = Get<Text>("texTipContent");
        _group = Get<RectTransform>("obj");
        _fade = _group?.SceneObject.GetComponent<CanvasGroup>();
    }

    protected override void Initialize()
    {
        Text = GetArg<string>(0) ?? "";
        if (_content is not null)
            _content.Value = Text;
    }

    protected override void OpenLater()
    {
        base.OpenLater();
        UI_FadeOutShow();
    }

    /// <summary>The toast's animation; a running one is stopped first (without completing it).</summary>
    public void UI_FadeOutShow()
    {
        UtilityWays.Instance.KillTween(ref _sequence, false);
        if (_group is not { } group)
            return;
        var sequence = Tweens.Sequence();
        sequence.Pause();
        sequence.Insert(0f, group.TweenAnchorPos(Vector2.Zero, HalfSeconds));
        if (_fade is { } fade)
        {
            sequence.Insert(0f, fade.TweenFade(1f, HalfSeconds));
            sequence.Insert(HalfSeconds, fade.TweenFade(0f, HalfSeconds));
        }
        sequence.Insert(HalfSeconds, group.TweenAnchorPos(new Vector2(0f, RiseOut), HalfSeconds));
        sequence.WhenCompleted(EndToast);
        _sequence = sequence;
        sequence.Play();
    }

    // The window leaves the window manager before its close action runs, so a toast the action asks for opens in a
    // window of its own instead of finding this one still listed.
    private void EndToast()
    {
        _ended = true;
        var action = CloseAction;
        CloseAction = null;
        if (Module.GetUI<TipUI>() == this)
            Module.Close<TipUI>();
        action?.Invoke();
    }

    protected override void CloseBefore()
    {
        UtilityWays.Instance.KillTween(ref _sequence, false);
        base.CloseBefore();
        if (!_ended)
            Interrupted?.Invoke();
        Interrupted = null;
    }
}
