namespace Zavire.Game.Features;

/// <summary>The hint prop.</summary>
// Incomplete: locked and unused until the props land.
public class TipItemControl
{
    public bool IsUnlock;

    public bool isStartUse;

    /// <summary>Ends the hint's use.</summary>
    public void UseOver() => isStartUse = false;
}
