namespace Zavire.Game.Features.Skins;

/// <summary>The saved record of the head skins.</summary>
public class HeadSkinData : NewSkinData
{
}
