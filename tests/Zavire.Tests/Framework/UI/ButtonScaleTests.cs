/*
 * Drives the press, hover and hold feedback of a button and reads the resulting local scale. The
 * constructor builds a canvas with a raycaster and one button, then runs a frame so that the
 * pointer driver has something to hit. Tests either send real pointer input by path or call the
 * component's handlers directly, then let time pass through Seconds before reading Scale.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.UI;
using Zavire.Testing;

namespace Zavire.Tests.Framework.UI;

public sealed class ButtonScaleTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly PointerDriver _pointer;
    private readonly ButtonScale _scale;
    private readonly Button _button;

    public ButtonScaleTests()
    {
        _pointer = new PointerDriver(_host.Host);
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        var rt = RectTransform.Create("Btn", canvas);
        rt.SizeDelta = new Vector2(300, 120);
        rt.SceneObject.AddComponent<Image>();
        _button = rt.SceneObject.AddComponent<Button>();
        _scale = rt.SceneObject.AddComponent<ButtonScale>();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private float Scale => _scale.Transform.LocalScale.X;

    /// <summary>
    /// Counts frames at 60 per second and adds one so that a tween of that length has surely ended:
    /// 0.1 s gives 6 + 1 = 7 frames.
    /// </summary>
    private void Seconds(float s) => _host.Step((int)MathF.Round(s * 60f) + 1);

    [Fact]
    public void Pressing_scales_to_0_8_in_0_1_s_and_releasing_brings_it_back()
    {
        _pointer.Press("Canvas/Btn");
        Seconds(0.1f);
        Assert.Equal(0.8f, Scale, 3);
        _pointer.Release();
        Seconds(0.1f);
        Assert.Equal(1f, Scale, 3);
    }

    [Fact]
    public void Hovering_does_nothing_by_default_and_scales_when_asked()
    {
        _pointer.MoveTo(_pointer.ScreenPointOf("Canvas/Btn"));
        Seconds(0.3f);
        Assert.Equal(1f, Scale, 3);

        _scale.showHover = true;
        _scale.hoverScale = new Vector3(1.1f, 1.1f, 1.1f);
        // The pointer already rests on the button from the first half, so the hover is raised by a
        // direct call.
        _scale.OnHover(true);
        Seconds(0.2f);
        Assert.Equal(1.1f, Scale, 3);
    }

    [Fact]
    public void A_pointer_exit_while_pressed_leaves_the_scale_to_the_release()
    {
        _scale.showHover = true;
        _scale.OnPress(true);
        Seconds(0.1f);
        // Leaving while the press is held must not start a tween to the normal scale; 0.8 stays
        // until a release.
        _scale.OnHover(false);
        Seconds(0.2f);
        Assert.Equal(0.8f, Scale, 3);
    }

    [Fact]
    public void A_disabled_component_records_the_press_but_never_tweens()
    {
        _scale.Enabled = false;
        _scale.OnPress(true);
        Seconds(0.2f);
        Assert.True(_scale.isPressed);
        Assert.Equal(1f, Scale, 3);
    }

    [Fact]
    public void A_repeating_button_pulses_to_the_pressed_scale_and_back_to_the_hover_scale_once_per_hold()
    {
        _scale.IsRepeating = true;
        _pointer.Press("Canvas/Btn");
        Seconds(0.1f);
        Assert.Equal(1f, Scale, 3); // down and up leave the scale alone

        _scale.OnHold();
        Assert.False(_scale.holdPulseReady);
        _scale.OnHold(); // ignored during the pulse
        // Three frames are 0.05 s, about the turning point between shrinking and growing back,
        // hence a bound of 0.9 rather than an exact 0.8.
        _host.Step(3);
        Assert.True(Scale < 0.9f, $"half way through the pulse the scale is {Scale}");
        Seconds(0.1f);
        Assert.Equal(1f, Scale, 3);
        Assert.True(_scale.holdPulseReady);
    }

    [Fact]
    public void A_button_made_non_interactable_stops_the_press_feedback_from_its_next_press()
    {
        _button.Interactable = false;
        // The handler is called directly, so the press reaches the component whatever the button's
        // state; showPressed is read only after it.
        _scale.OnPointerDown(new PointerEventData(EventSystem.Current));
        Seconds(0.2f);
        Assert.False(_scale.showPressed);
        Assert.Equal(1f, Scale, 3);
    }
}
