/*
 * Builds the console's skin by cloning a basis skin and recolouring the clone's styles. Create
 * runs in layers: Fill and Control set backgrounds, single states are then overridden, and text
 * colours come last. DebuggerSystem.Initialize calls it with the GUI's default skin when no other
 * skin is set.
 */
using Zavire.Engine;
using Zavire.Engine.Immediate;

namespace Zavire.Debug;

/// <summary>
/// The console's own look: an opaque near-black window so the game does not show through the rows, dark boxes,
/// grey controls with a blue "on" state (selected toolbar entries, ticked toggles) and light text.
/// </summary>
public static class ConsoleSkin
{
    private static readonly Color s_text = new(0.92f, 0.93f, 0.95f, 1f);
    private static readonly Color s_accent = new(0.2f, 0.42f, 0.72f, 1f);
    private static readonly Color s_accentHover = new(0.25f, 0.5f, 0.82f, 1f);

    public static GuiSkin Create(GuiSkin basis)
    {
        var skin = basis.Clone();
        Fill(skin.Window, new Color(0.07f, 0.075f, 0.09f, 1f));
        Fill(skin.Box, new Color(0.12f, 0.13f, 0.155f, 1f));
        Fill(skin.TextField, new Color(0.04f, 0.045f, 0.055f, 1f));
        // Has to follow the Fill of TextField, which writes the Focused background too and would
        // wipe out this lighter one.
        skin.TextField.Focused.BackgroundColor = new Color(0.09f, 0.1f, 0.13f, 1f);
        Control(skin.Button);
        Control(skin.Toggle);
        skin.Toggle.Alignment = TextAnchor.MiddleLeft;
        skin.Toggle.Padding = new GuiOffset(10, 6, 3, 3);
        // Built after Control has coloured the button, so the toolbar starts from those colours.
        // DrawWindowGroup looks the style up by the name "toolbar" and falls back to the plain
        // button style without it.
        var toolbar = new GuiStyle(skin.Button) { Name = "toolbar" };
        skin.CustomStyles.Add(toolbar);
        Fill(skin.HorizontalSlider, new Color(0.04f, 0.045f, 0.055f, 1f));
        Fill(skin.HorizontalSliderThumb, s_accent);
        skin.HorizontalSliderThumb.Hover.BackgroundColor = s_accentHover;
        Fill(skin.VerticalScrollbar, new Color(0.05f, 0.055f, 0.065f, 1f));
        Fill(skin.VerticalScrollbarThumb, new Color(0.35f, 0.38f, 0.45f, 1f));
        Fill(skin.HorizontalScrollbar, new Color(0.05f, 0.055f, 0.065f, 1f));
        Fill(skin.HorizontalScrollbarThumb, new Color(0.35f, 0.38f, 0.45f, 1f));
        // Slider and scrollbar styles are left out, so their text colours stay as the clone had
        // them.
        foreach (var style in new[] { skin.Box, skin.Button, skin.Toggle, skin.Label, skin.TextField, skin.Window, toolbar })
        {
            foreach (var state in States(style))
                state.TextColor = s_text;
        }
        return skin;
    }

    private static void Control(GuiStyle style)
    {
        style.Normal.BackgroundColor = new Color(0.2f, 0.215f, 0.25f, 1f);
        style.Hover.BackgroundColor = new Color(0.26f, 0.28f, 0.32f, 1f);
        style.Active.BackgroundColor = new Color(0.16f, 0.17f, 0.2f, 1f);
        // Focus gets the normal colour, so a focused control looks like an idle one; Normal must
        // be set before this line.
        style.Focused.BackgroundColor = style.Normal.BackgroundColor;
        style.OnNormal.BackgroundColor = s_accent;
        style.OnHover.BackgroundColor = s_accentHover;
        style.OnActive.BackgroundColor = s_accent;
    }

    private static void Fill(GuiStyle style, Color color)
    {
        foreach (var state in States(style))
            state.BackgroundColor = color;
    }

    /// <summary>
    /// Fill and the text colour loop both go through this list, so a state dropped from it would
    /// keep the basis skin's colours.
    /// </summary>
    private static GuiStyleState[] States(GuiStyle style) =>
        [style.Normal, style.Hover, style.Active, style.Focused, style.OnNormal, style.OnHover, style.OnActive];
}
