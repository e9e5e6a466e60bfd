namespace Zavire.Game.Flow;

/// <summary>What the level flow asks of the open home screen.</summary>
public interface IHomeUI
{
    /// <summary>The level, its flag, the bank and race entries again, then the next queued pop-up.</summary>
    void Refresh();

    /// <summary>The coin bank's coins and its full or not-full look.</summary>
    void RefreshSavePortShow();

    /// <summary>The race entry and its track again.</summary>
    void RefreshRaceModel();
}
