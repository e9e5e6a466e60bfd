using Zavire.Engine;

namespace Zavire.Framework.Resources.Classic;

/// <summary>Hosts the asset loaders' routines on an object kept across scene loads.</summary>
public sealed class ResourcesMono : Component
{
    protected override void Awake() => SceneObject.KeepAcrossLoads(SceneObject);
}
