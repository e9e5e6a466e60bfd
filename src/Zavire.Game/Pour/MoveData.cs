using System.Numerics;
using Zavire.Framework.Logging;

namespace Zavire.Game.Pour;

/// <summary>One queued straight step of a path follower.</summary>
public readonly struct MoveData
{
    /// <summary>The step ends in a landing bounce and runs at the board's ball-drop speed.</summary>
    public readonly bool isHaveBound;

    /// <summary>Target: local position in the moving view's parent (canvas units), or a screen point (pixels).</summary>
    public readonly Vector2 tarPos;

    /// <summary><see cref="tarPos"/> is a screen point, converted into the parent's space when the step starts.</summary>
    public readonly bool isScreenPos;

    public MoveData(Vector2 tarPos, bool isScreenPos, bool isHaveBound)
    {
        this.tarPos = tarPos;
        this.isScreenPos = isScreenPos;
        this.isHaveBound = isHaveBound;
        CLog.LogFormat("AddMoveDatas:{0}:{1}:{2}", tarPos, isScreenPos, isHaveBound);
    }
}
