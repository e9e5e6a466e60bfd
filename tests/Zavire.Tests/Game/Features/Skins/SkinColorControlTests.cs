/*
 * Checks which colour SkinColorControl takes from its two lists and which part of a text element
 * receives it. Element builds an inactive label with the chosen effects, and the tests then call
 * RefreshSkin with an index, call it with an index and a selected flag, or activate the object so
 * that it colours itself. Indexes count from one. SkinWorld supplies the background skins that the
 * activation tests rely on.
 */
using Zavire.Engine;
using Zavire.Framework.UI;
using Zavire.Game.Features.Skins;
using Zavire.Game.Screens.Toolkit;

namespace Zavire.Tests.Game.Features.Skins;

public sealed class SkinColorControlTests : IDisposable
{
    /// <summary>
    /// No colour appears in both lists and white is in neither, so a result shows which list and
    /// entry it came from.
    /// </summary>
    private static readonly Color Red = new(1f, 0f, 0f), Green = new(0f, 1f, 0f), Blue = new(0f, 0f, 1f);
    private static readonly Color Cyan = new(0f, 1f, 1f), Pink = new(1f, 0f, 1f), Yellow = new(1f, 1f, 0f);

    private readonly SkinWorld _world = new();

    public void Dispose() => _world.Dispose();

    // An element with the given effects and a colour control whose lists have three entries each.
    private static (SkinColorControl Control, Text Text) Element(bool gradient = false, bool outline = false, bool shadow = false)
    {
        var rect = RectTransform.Create("Label");
        var text = rect.SceneObject.AddComponent<Text>();
        if (gradient)
            rect.SceneObject.AddComponent<TextVerticalGradientTwoColor>();
        if (outline)
            rect.SceneObject.AddComponent<FontOutline>();
        if (shadow)
            rect.SceneObject.AddComponent<Shadow>();
        // Turned off before the control is added, so that its work on enabling waits until a test
        // activates the object, when both lists are filled.
        rect.SceneObject.SetActive(false);
        var control = rect.SceneObject.AddComponent<SkinColorControl>();
        control.skinColors = [Red, Green, Blue];
        control.stateSkinColors = [Cyan, Pink, Yellow];
        return (control, text);
    }

    /// <summary>
    /// Index 1 gives Red and 3 gives Blue; 4 lies past the end and 0 before the start, and both
    /// fall back to white.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 0f, 0f)]
    [InlineData(3, 0f, 0f, 1f)]
    [InlineData(4, 1f, 1f, 1f)]
    [InlineData(0, 1f, 1f, 1f)]
    public void A_plain_element_takes_entry_r_minus_one_and_white_beyond_the_list(int resIndex, float r, float g, float b)
    {
        var (control, text) = Element();

        control.RefreshSkin(resIndex);

        Assert.Equal(new Color(r, g, b), text.Color);
    }

    /// <summary>
    /// The element has an outline too, so this also fixes the precedence: with a gradient present,
    /// neither the outline nor the fill is touched.
    /// </summary>
    [Fact]
    public void With_a_gradient_only_its_bottom_colour_changes()
    {
        var (control, text) = Element(gradient: true, outline: true);
        var outline = control.GetComponent<FontOutline>()!;
        var before = outline.OutlineColor;

        control.RefreshSkin(2);

        Assert.Equal(Color32.From(Green), control.GetComponent<TextVerticalGradientTwoColor>()!.bottomColor);
        Assert.True(control.GetComponent<TextVerticalGradientTwoColor>()!.Enabled);
        Assert.Equal((before, Color.White), (outline.OutlineColor, text.Color));
    }

    /// <summary>
    /// Index 2 reads both lists at the same place: Pink from stateSkinColors for the fill, Green
    /// from skinColors for the outline. The shadow is there to show that the outline takes
    /// precedence over it.
    /// </summary>
    [Fact]
    public void With_an_outline_the_fill_takes_the_second_list_and_the_outline_the_first()
    {
        var (control, text) = Element(outline: true, shadow: true);

        control.RefreshSkin(2);

        Assert.Equal((Pink, Green), (text.Color, control.GetComponent<FontOutline>()!.OutlineColor));
        Assert.NotEqual(Green, control.GetComponent<Shadow>()!.EffectColor);
    }

    [Fact]
    public void With_a_shadow_only_the_shadow_is_coloured()
    {
        var (control, text) = Element(shadow: true);

        control.RefreshSkin(3);

        Assert.Equal((Blue, Color.White), (control.GetComponent<Shadow>()!.EffectColor, text.Color));
    }

    /// <summary>
    /// The flag chooses the list: selected reads Cyan from stateSkinColors, unselected reads Red
    /// from skinColors. Unlike the form without a flag, it colours the fill and not the effect.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 1f, 1f)]
    [InlineData(false, 1f, 0f, 0f)]
    public void The_two_state_form_picks_its_list_and_leaves_an_outline_alone(bool selected, float r, float g, float b)
    {
        var (control, text) = Element(outline: true);
        var outline = control.GetComponent<FontOutline>()!.OutlineColor;

        control.RefreshSkin(1, selected);

        Assert.Equal((new Color(r, g, b), outline), (text.Color, control.GetComponent<FontOutline>()!.OutlineColor));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_two_state_element_enabled_again_keeps_its_last_look_and_leaves_its_shadow(bool selected)
    {
        var (control, text) = Element(shadow: true);
        // Puts a background with resIndex 2 in use. Had enabling run the form without a flag, the
        // shadow would turn Green, so an unchanged shadow proves that the two-state look was kept.
        _world.Bgs.UseSkin(22);
        var shadow = control.GetComponent<Shadow>()!.EffectColor;
        control.RefreshSkin(2, selected);

        control.SceneObject.SetActive(true);

        Assert.Equal((selected ? Pink : Green, shadow), (text.Color, control.GetComponent<Shadow>()!.EffectColor));
    }

    [Fact]
    public void An_element_colours_itself_for_the_background_in_use_when_it_is_enabled()
    {
        var (control, text) = Element();
        // Background 22 has resIndex 2 in SkinWorld.Table, which picks the second entry, Green.
        _world.Bgs.UseSkin(22);

        control.SceneObject.SetActive(true);

        Assert.Equal(Green, text.Color);
    }
}
