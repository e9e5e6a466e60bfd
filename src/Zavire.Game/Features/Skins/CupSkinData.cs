namespace Zavire.Game.Features.Skins;

/// <summary>The saved record of the cup skins, with the last step reached on the cup level track.</summary>
public class CupSkinData : NewSkinData
{
    /// <summary>The last level-track step reached; 1 on a new record, never lower.</summary>
    public int curUnlockProParam;
}
