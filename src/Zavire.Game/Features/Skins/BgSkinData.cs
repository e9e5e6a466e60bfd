namespace Zavire.Game.Features.Skins;

/// <summary>The saved record of the background skins.</summary>
public class BgSkinData : NewSkinData
{
}
