using System.Numerics;
using Zavire.Engine;

namespace Zavire.Game.Board;

/// <summary>
/// The board's views, each delivered at once, in request order. Balls, the most numerous, are reused: a recycled ball
/// is parked inactive under the pieces' root and handed out again before a new one is built.
/// </summary>
// Incomplete: cups and platforms are built fresh, and the park is this object's own, until the views come from templates through the level's scene-object pool.
public sealed class BoardPieces : IBoardPieces
{
    private readonly Stack<BallItem> _freeBalls = new();
    private Transform? _root;

    /// <summary>How many recycled balls wait to be reused.</summary>
    public int FreeBallCount => _freeBalls.Count;

    public void SpawnCup(Action<ICupView?> onSpawned) => onSpawned(NewCupItem.Create());

    public void SpawnBall(Action<IBallView?> onSpawned)
    {
        while (_freeBalls.TryPop(out var free))
        {
            // A scene change takes the parked balls with their root.
            if (!free.IsAlive())
                continue;
            free.SceneObject.SetActive(true);
            onSpawned(free);
            return;
        }
        onSpawned(BallItem.Create());
    }

    public void SpawnPlatform(Action<CupPlatformItem?> onSpawned) => onSpawned(CupPlatformItem.Create());

    /// <summary>Parks a recycled ball: re-parented first, at (0, 0) under the root, then inactive and free.</summary>
    public void ReturnBall(BallItem ball)
    {
        if (!_root.IsAlive())
        {
            var root = new SceneObject("BoardPieces");
            root.SetActive(false);
            _root = root.Transform;
        }
        ball.Transform.SetParent(_root, false);
        ball.Transform.LocalPosition = Vector3.Zero;
        ball.SceneObject.SetActive(false);
        _freeBalls.Push(ball);
    }
}
