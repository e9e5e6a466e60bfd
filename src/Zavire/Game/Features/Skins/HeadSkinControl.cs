using Zavire.Game.Common;

namespace Zavire.Game.Features.Skins;

/// <summary>The head (avatar) skin kind.</summary>
// Incomplete: only the sprite names until the skin feature lands.
public class HeadSkinControl
{
    /// <summary>The head sprite of the skin in use; "" until the player's skins are loaded.</summary>
    public string curSkinName = "";

    /// <summary>The avatar sprite of a resource index in the atlas "CountryFlag", for any index (computer players too).</summary>
    public string GetSkinName(int resIndex) => "head_" + ExtesionMethod.IntToString(resIndex, true);
}
