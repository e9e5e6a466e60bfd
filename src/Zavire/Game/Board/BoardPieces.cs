namespace Zavire.Game.Board;

/// <summary>The board's views, each built on request and delivered at once, in request order.</summary>
// Incomplete: builds fresh views until the level's scene-object pool lands.
public sealed class BoardPieces : IBoardPieces
{
    public void SpawnCup(Action<ICupView?> onSpawned) => onSpawned(NewCupItem.Create());

    public void SpawnBall(Action<IBallView?> onSpawned) => onSpawned(BallItem.Create());

    public void SpawnPlatform(Action<CupPlatformItem?> onSpawned) => onSpawned(CupPlatformItem.Create());
}
