namespace Zavire.Engine;

/// <summary>The handle of a scene loaded from a package.</summary>
public sealed class SceneHandle : HandleBase
{
    internal SceneHandle(Action? release) : base(release)
    {
    }

    /// <summary>The loaded scene, or null.</summary>
    public Scene? SceneObject { get; internal set; }
}
