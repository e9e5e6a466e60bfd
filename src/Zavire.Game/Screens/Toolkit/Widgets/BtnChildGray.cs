/*
 * Pointer down saves the graphics' colours, tints them and starts the shrink; pointer up puts
 * colours and scale back, while pointer exit restores the colours alone and leaves the scale to
 * pointer up. The graphics are gathered once in Awake, and the saved colours match them by index.
 * Disabling resets the scale, enabling also restores the colours, so a press cut short leaves no
 * trace.
 */
using System.Numerics;
using Zavire.Engine;

namespace Zavire.Game.Screens.Toolkit.Widgets;

/// <summary>
/// A press look for a button: tints the button and every graphic below it with the pressed colour and shrinks it to 0.9,
/// in place of the button's own transition. Tweens run on unscaled time.
/// </summary>
public sealed class BtnChildGray : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private const float PressedScale = 0.9f;
    private const float ScaleSeconds = 0.1f;

    public bool isOpenGrayAnim = true;

    public bool isOpenScaleAnim = true;

    private Button? _button;
    private List<Graphic> _graphics = [];
    private readonly List<Color> _saveColors = [];
    private Tween? _scaleTween;

    public IReadOnlyList<Color> saveColors => _saveColors;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        // Without this the button's own transition would act on top of the tint.
        if (_button is not null)
            _button.Transition = Transition.None;
        _graphics = SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true);
    }

    protected override void OnEnable()
    {
        KillScale();
        Restore();
        Transform.LocalScale = Vector3.One;
    }

    protected override void OnDisable()
    {
        KillScale();
        Transform.LocalScale = Vector3.One;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!Interactable)
            return;
        if (isOpenGrayAnim)
            Tint();
        if (!isOpenScaleAnim)
            return;
        KillScale();
        // Shrinks only from exactly full size: a press that stops a release tween at 0.95 stays
        // there until pointer up grows it back.
        if (Transform.LocalScale.X == 1f)
            _scaleTween = Transform.TweenScale(PressedScale, ScaleSeconds).SetUnscaledTime();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!Interactable)
            return;
        if (isOpenGrayAnim)
            Restore();
        if (!isOpenScaleAnim)
            return;
        KillScale();
        // Ends on exactly 1, since the next press compares the scale with 1 for equality.
        _scaleTween = Transform.TweenScale(1f, ScaleSeconds).SetUnscaledTime().WhenCompleted(() => Transform.LocalScale = Vector3.One);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (Interactable && isOpenGrayAnim)
            Restore();
    }

    private bool Interactable => _button is null || _button.IsInteractable();

    // The alpha is left alone: multiplying it in as well would fade the graphic a little more on every press.
    private void Tint()
    {
        _saveColors.Clear();
        var pressed = _button?.Colors.Pressed ?? Color.White;
        var tint = new Color(pressed.R, pressed.G, pressed.B, 1f);
        foreach (var graphic in _graphics)
        {
            if (!graphic.IsAlive())
                break;
            _saveColors.Add(graphic.Color);
            graphic.Color *= tint;
        }
    }

    private void Restore()
    {
        // Before the first tint nothing is saved, so the counts differ and the colours stay
        // untouched.
        if (_saveColors.Count != _graphics.Count)
            return;
        for (var i = 0; i < _graphics.Count; i++)
        {
            var graphic = _graphics[i];
            // Takes the alpha the graphic has now, so a fade that ran during the press is kept.
            var saved = _saveColors[i] with { A = graphic.Color.A };
            _saveColors[i] = saved;
            graphic.Color = saved;
        }
    }

    private void KillScale() => UtilityWays.Instance.KillTween(ref _scaleTween, false);
}
