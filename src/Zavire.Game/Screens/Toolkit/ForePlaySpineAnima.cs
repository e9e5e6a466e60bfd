using Zavire.Engine;
using Zavire.Engine.Animation;

namespace Zavire.Game.Screens.Toolkit;

/// <summary>Holds a skeletal animation for whoever plays it; it plays nothing itself.</summary>
public sealed class ForePlaySpineAnima : Component
{
    private SkeletonAnimation? _skeleton;

    /// <summary>The skeletal animation of its object, looked up on the first request.</summary>
    public SkeletonAnimation? SkeletonAnimation => _skeleton.IsAlive() ? _skeleton : _skeleton = SceneObject.GetComponent<SkeletonAnimation>();
}
