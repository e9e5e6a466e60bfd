namespace Zavire.Game.Flow;

/// <summary>What the in-level logic asks of the open in-level screen.</summary>
public interface IMainFunUI
{
    /// <summary>Loads the current level on the screen: the board, ready once its balls show, and the prop buttons.</summary>
    void LoadLevelShow();

    /// <summary>Switches the full-screen mask that blocks every tap on the board.</summary>
    void SetFullMask(bool on);

    /// <summary>Shows or hides the level-state tip with <paramref name="text"/>; with the countdown it hides itself after a second.</summary>
    void RefreshLvStateTip(bool show, string text, bool withCountdown);

    /// <summary>The opening clip ended: the props usable and the buttons bound, once per level show.</summary>
    void LevelReady()
    {
    }

    /// <summary>The race badge and the player's place again.</summary>
    void RefreshRaceModel()
    {
    }
}
