namespace Zavire.Game.Board;

/// <summary>Where the board takes its cup, ball and row platform views from; each request completes through its callback, in request order.</summary>
public interface IBoardPieces
{
    void SpawnCup(Action<ICupView?> onSpawned);

    void SpawnBall(Action<IBallView?> onSpawned);

    void SpawnPlatform(Action<CupPlatformItem?> onSpawned);
}
