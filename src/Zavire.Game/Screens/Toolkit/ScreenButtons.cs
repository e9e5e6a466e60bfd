using Zavire.Engine;
using Zavire.Framework.UI;

namespace Zavire.Game.Screens.Toolkit;

/// <summary>Click binding for outlets that may be missing from a template (the miss is logged where it was looked up).</summary>
public static class ScreenButtons
{
    /// <summary>Adds <paramref name="action"/> to the button's click, followed by "GF_UIButtonClick"; nothing without a button.</summary>
    public static void Bind(Button? button, Action action)
    {
        if (button is not null)
            UIExtension.AddClick(button, action);
    }
}
