/*
 * Gives the skins window a public refresh call that changes no state.
 */
using Zavire.Framework.UI;

namespace Zavire.Game.Screens.Skins;

/// <summary>The skins window.</summary>
public partial class NewSkinUI : BaseUI
{
    public void RefreshTimeCountShow()
    {
    }
}
