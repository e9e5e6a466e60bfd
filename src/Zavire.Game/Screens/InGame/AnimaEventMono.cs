using Zavire.Engine;
using Zavire.Game.Common;
using Zavire.Game.Flow;

namespace Zavire.Game.Screens.InGame;

/// <summary>Receives the end of the in-level screen's opening animation (an animation event).</summary>
public class AnimaEventMono : Component
{
    /// <summary>Carried for the animation; not read.</summary>
    public bool tapAnimCom;

    /// <summary>The opening animation ended: the open in-level screen makes its level ready (once, with the prop
    /// buttons' placing, whichever comes first).</summary>
    public void AfterAnimCom() => SingleClass<MainFunUICtrl>.Instance.mainFunUI?.LevelReady();
}
