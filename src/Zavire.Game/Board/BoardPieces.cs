using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Pools;
using Zavire.Game.Common;
using Zavire.Game.Levels;

namespace Zavire.Game.Board;

/// <summary>
/// The board's views, copies of the cup, ball and platform templates taken from the level's scene-object pool and
/// given back to it; each request answers in request order, at once when the pool has a free copy.
/// </summary>
public sealed class BoardPieces : IBoardPieces
{
    private static NormalPool? Pool => LevelControl.I.normalPool;

    public void SpawnCup(Action<ICupView?> onSpawned) =>
        Spawn(UtilityConst.ABPATH.CupItem, obj => onSpawned(obj is null ? null : NewCupItem.Attach(obj)));

    public void SpawnBall(Action<IBallView?> onSpawned) =>
        Spawn(UtilityConst.ABPATH.BallItem, obj => onSpawned(obj is null ? null : BallItem.Attach(obj)));

    public void SpawnPlatform(Action<CupPlatformItem?> onSpawned) =>
        Spawn(UtilityConst.ABPATH.CupPlatformItem, obj => onSpawned(obj is null ? null : CupPlatformItem.Attach(obj)));

    private static void Spawn(string template, Action<SceneObject?> onSpawned)
    {
        if (Pool is not { } pool)
        {
            CLog.Error($"No scene-object pool for the board's '{template}'");
            onSpawned(null);
            return;
        }
        pool.Spawn(template, onSpawned);
    }

    /// <summary>Where a returned view waits: the pool's root (the scene root when it has none).</summary>
    public static Transform? ParkRoot => Pool?.Root;

    /// <summary>Gives a view's object back to the pool, parked inactive; one the pool does not hold (its pool is gone) is destroyed.</summary>
    public static void Return(SceneObject obj)
    {
        try
        {
            if (Pool is { } pool)
            {
                pool.UnSpawn(obj);
                return;
            }
        }
        catch (GameFrameworkException ex)
        {
            CLog.Warning($"A board view '{obj.Name}' is not the pool's: destroyed ({ex.Message})");
        }
        SceneObject.Destroy(obj);
    }
}
