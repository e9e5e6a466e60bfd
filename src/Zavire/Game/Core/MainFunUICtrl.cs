using Zavire.Game.Features;

namespace Zavire.Game.Core;

/// <summary>The logic behind the in-level screen: its prop controls and the dead-end check. Reached through <c>SingleClass&lt;MainFunUICtrl&gt;</c>.</summary>
// Incomplete: holds the prop controls the board calls; restart, tips and the dead-end check land with the in-level screen.
public class MainFunUICtrl
{
    /// <summary>The open in-level screen, or null.</summary>
    public IMainFunUI? mainFunUI;

    public RevoItemControl revoItemControl = new();

    public TipItemControl tipItemControl = new();

    public TapItemControl tapItemControl = new();

    /// <summary>Whether the put-flag tips show in the current level.</summary>
    public bool IsShowPutFlagTip => false;

    /// <summary>Tells the player when the board has no way on.</summary>
    public void CheckCurLevelIsHaveWay()
    {
    }
}
