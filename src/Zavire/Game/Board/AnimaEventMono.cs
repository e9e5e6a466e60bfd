using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Game.Features.Guides;
using Zavire.Game.Levels;

namespace Zavire.Game.Board;

/// <summary>Receives the end of the in-level screen's opening animation (an animation event).</summary>
public class AnimaEventMono : Component
{
    /// <summary>Carried for the animation; not read.</summary>
    public bool tapAnimCom;

    /// <summary>The opening animation ended: the level becomes ready for play.</summary>
    public void AfterAnimCom()
    {
        ControlBase<GuideControl>.I.CheckGuide(GuideConst.GuideStartType.Level, 1, 0);
        // Incomplete: the HUD's opening flag and the in-level screen's click handlers are set here once the HUD
        // logic and the screens land.
        ControlBase<LevelControl>.I.levelLoadCom = true;
    }
}
