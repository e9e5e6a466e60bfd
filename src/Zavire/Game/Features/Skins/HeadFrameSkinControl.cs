using Zavire.Game.Common;

namespace Zavire.Game.Features.Skins;

/// <summary>The head-frame skin kind.</summary>
// Incomplete: only the sprite names until the skin feature lands.
public class HeadFrameSkinControl
{
    /// <summary>The avatar-frame sprite of a resource index in the atlas "CountryFlag", for any index.</summary>
    public string GetSkinName(int resIndex) => "head_frame_" + ExtesionMethod.IntToString(resIndex, true);
}
