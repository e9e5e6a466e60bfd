using Zavire.Framework.Core;

namespace Zavire.Game.Features;

/// <summary>The ranking list's logic control.</summary>
// Incomplete: only the player's head until the ranking feature lands.
public class RankControl : ControlBase<RankControl>, IControl
{
    public bool ActiveUpdate { get; set; }

    public void OnInit()
    {
    }

    public void Updata(float elapse, float realElapse)
    {
    }

    public void OnDispose() => DropInstance();

    /// <summary>The sprite name of the head skin in use.</summary>
    public string GetPlayerImgName() => ControlBase<NewSkinUIControl>.I.headSkinControl?.curSkinName ?? "";
}
