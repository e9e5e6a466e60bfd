namespace Zavire.Game.Features.Skins;

/// <summary>The saved record of the ball skins.</summary>
public class BallSkinData : NewSkinData
{
}
