/*
 * Builds the fallback look entirely in code. Create makes a new GuiSkin on each call, lets Fill
 * write the backgrounds of nine styles, then overwrites a few states and sets text colours last.
 * Fill touches all seven states of a style, so single-state changes have to follow it.
 */
namespace Zavire.Engine.Immediate;

/// <summary>The built-in skin: flat fills in greys, light text; no images needed.</summary>
internal static class DefaultSkins
{
    public static GuiSkin Create()
    {
        var skin = new GuiSkin();
        Fill(skin.Box, 0.15f, 0.15f, 0.15f, 0.15f, 0.8f);
        Fill(skin.Button, 0.3f, 0.38f, 0.22f, 0.5f, 1f);
        Fill(skin.Toggle, 0.2f, 0.26f, 0.16f, 0.45f, 1f);
        Fill(skin.TextField, 0.1f, 0.12f, 0.1f, 0.1f, 1f);
        Fill(skin.Window, 0.12f, 0.12f, 0.12f, 0.12f, 0.92f);
        Fill(skin.HorizontalSlider, 0.1f, 0.1f, 0.1f, 0.1f, 1f);
        Fill(skin.HorizontalSliderThumb, 0.55f, 0.65f, 0.75f, 0.75f, 1f);
        Fill(skin.VerticalScrollbar, 0.08f, 0.08f, 0.08f, 0.08f, 0.8f);
        Fill(skin.VerticalScrollbarThumb, 0.4f, 0.5f, 0.6f, 0.6f, 1f);
        Fill(skin.HorizontalScrollbar, 0.08f, 0.08f, 0.08f, 0.08f, 0.8f);
        Fill(skin.HorizontalScrollbarThumb, 0.4f, 0.5f, 0.6f, 0.6f, 1f);
        // Raises the toggle's OnNormal from the 0.45 set by Fill to 0.5; its OnHover keeps 0.45.
        skin.Toggle.OnNormal.BackgroundColor = Grey(0.5f, 1f);
        skin.Button.OnNormal.BackgroundColor = Grey(0.5f, 1f);
        // Fill gives Focused the Normal grey, here 0.1, so without this a field with the keyboard
        // would look idle.
        skin.TextField.Focused.BackgroundColor = Grey(0.18f, 1f);
        // Sliders and scrollbars are left out because they are drawn without text.
        foreach (var style in new[] { skin.Box, skin.Button, skin.Toggle, skin.Label, skin.TextField, skin.Window })
        {
            foreach (var state in new[] { style.Normal, style.Hover, style.Active, style.Focused, style.OnNormal, style.OnHover, style.OnActive })
                state.TextColor = GuiSkin.DefaultTextColor;
        }
        return skin;
    }

    private static void Fill(GuiStyle style, float normal, float hover, float active, float on, float alpha)
    {
        style.Normal.BackgroundColor = Grey(normal, alpha);
        style.Hover.BackgroundColor = Grey(hover, alpha);
        style.Active.BackgroundColor = Grey(active, alpha);
        style.Focused.BackgroundColor = Grey(normal, alpha);
        style.OnNormal.BackgroundColor = Grey(on, alpha);
        style.OnHover.BackgroundColor = Grey(on, alpha);
        style.OnActive.BackgroundColor = Grey(active, alpha);
    }

    private static Color Grey(float v, float alpha) => new(v, v, v, alpha);
}
