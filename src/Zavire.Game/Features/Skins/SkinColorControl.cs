using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Game.Screens.Toolkit;

namespace Zavire.Game.Features.Skins;

/// <summary>
/// Colours a text or image (its gradient, outline or shadow) from lists indexed by the background skin's resource
/// number: entry r − 1 for background r, white beyond the list. It colours itself whenever it is enabled (a two-state
/// element in the look it last had); the screens call it from their background skin-change callbacks. Main thread.
/// </summary>
public sealed class SkinColorControl : Component
{
    /// <summary>The normal colour per background skin, from the element's template.</summary>
    public List<Color> skinColors = new();

    /// <summary>The second colour per background skin: the selected look of a two-state element, the fill under an outline.</summary>
    public List<Color> stateSkinColors = new();

    public TextVerticalGradientTwoColor? gradient;
    public Graphic? graphic;
    public Shadow? shadow;
    public FontOutline? outline;

    // The look last asked of a two-state element: enabling it again keeps that look (and leaves its shadow alone).
    private bool? _selected;

    protected override void Awake() => LookUp();

    protected override void OnEnable()
    {
        if (ControlBase<NewSkinUIControl>.I.bgSkinControl is not { } bg)
            return;
        if (_selected is { } selected)
            RefreshSkin(bg.curResId, selected);
        else
            RefreshSkin(bg.curResId);
    }

    /// <summary>Colours the element for background <paramref name="resIndex"/>: the gradient's bottom, else outline and fill, else the shadow, else the element.</summary>
    public void RefreshSkin(int resIndex)
    {
        LookUp();
        if (gradient is not null)
        {
            // Switched off and on again so the text is rebuilt with the new colour.
            gradient.Enabled = false;
            gradient.bottomColor = Color32.From(ColorOf(skinColors, resIndex));
            gradient.Enabled = true;
        }
        else if (outline is not null)
        {
            if (graphic is not null)
                graphic.Color = ColorOf(stateSkinColors, resIndex);
            outline.OutlineColor = ColorOf(skinColors, resIndex);
            outline.Refresh();
        }
        else if (shadow is not null)
        {
            shadow.EffectColor = ColorOf(skinColors, resIndex);
        }
        else if (graphic is not null)
        {
            graphic.Color = ColorOf(skinColors, resIndex);
        }
    }

    /// <summary>Colours a two-state element from the selected list or the normal one; an outline is left as it is.</summary>
    public void RefreshSkin(int resIndex, bool selected)
    {
        // An element coloured before it was first shown has not looked its parts up yet.
        LookUp();
        _selected = selected;
        var list = selected ? stateSkinColors : skinColors;
        if (gradient is not null)
            gradient.bottomColor = Color32.From(ColorOf(list, resIndex));
        else if (graphic is not null)
            graphic.Color = ColorOf(list, resIndex);
    }

    /// <summary>Entry r − 1 of the list; white for a background the list does not reach.</summary>
    public static Color ColorOf(List<Color> list, int r) => r >= 1 && r <= list.Count ? list[r - 1] : Color.White;

    private void LookUp()
    {
        gradient ??= GetComponent<TextVerticalGradientTwoColor>();
        graphic ??= GetComponent<Graphic>();
        shadow ??= GetComponent<Shadow>();
        outline ??= GetComponent<FontOutline>();
    }
}
