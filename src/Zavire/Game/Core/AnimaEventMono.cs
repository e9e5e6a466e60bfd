using Zavire.Engine;
using Zavire.Framework.Core;

namespace Zavire.Game.Core;

/// <summary>Receives the end of the in-level screen's opening animation (an animation event).</summary>
public class AnimaEventMono : Component
{
    /// <summary>Carried for the animation; not read.</summary>
    public bool tapAnimCom;

    /// <summary>The opening animation ended: the level becomes ready for play.</summary>
    public void AfterAnimCom()
    {
        // Incomplete: the level guide check, the HUD's opening flag and the in-level screen's click handlers
        // are called here once the guides, the HUD logic and the screens land.
        ControlBase<LevelControl>.I.levelLoadCom = true;
    }
}
