namespace Zavire.Game.Features.Skins;

/// <summary>The saved record of the head-frame skins.</summary>
public class HeadFrameSkinData : NewSkinData
{
}
