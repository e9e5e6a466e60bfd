namespace Zavire.Game.Features.Skins;

/// <summary>The saved record of a skin kind: the skin in use and the unlocked skins, each once, in the order of unlocking.</summary>
public class NewSkinData
{
    /// <summary>Id of the skin in use; 0 until a default is set.</summary>
    public int curUseSkinId;

    public List<int>? curUnlockSkinIds;
}
