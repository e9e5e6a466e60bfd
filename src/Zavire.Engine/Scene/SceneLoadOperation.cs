namespace Zavire.Engine;

/// <summary>
/// An asynchronous scene load. With <see cref="AllowSceneActivation"/> off the load holds at its last step (progress
/// 0.9, not done) and the scene is built on the first frame after activation is allowed again.
/// </summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    /// <summary>Progress of a load that waits only for activation.</summary>
    public const float ReadyToActivate = 0.9f;

    /// <summary>Whether the scene may be built and made current once it is ready; on by default. Has no effect once done.</summary>
    public bool AllowSceneActivation { get; set; } = true;
}
