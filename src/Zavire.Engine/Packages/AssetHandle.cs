namespace Zavire.Engine;

/// <summary>The handle of one loaded asset of a package.</summary>
public sealed class AssetHandle : HandleBase, IResCallBackInfo
{
    private EngineObject? _asset;

    internal AssetHandle(Action? release) : base(release)
    {
    }

    /// <summary>The asset, or null when the load failed or the handle was released.</summary>
    public EngineObject? AssetObject => CheckValid("the asset") ? _asset : null;

    public EngineObject? mainObject => AssetObject;

    public T? GetAssetObject<T>() where T : EngineObject => AssetObject as T;

    public SceneObject? Instantiate() => Instantiate(true);

    /// <summary>A copy of the template at the origin with no parent, active as asked, carrying the template's own name.</summary>
    public SceneObject? Instantiate(bool active)
    {
        if (AssetObject is not IObjectTemplate template)
            return null;
        var copy = template.Instantiate();
        copy.Transform.SetParent(null, worldPositionStays: false);
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        copy.SetActive(active);
        copy.Name = _asset!.Name;
        return copy;
    }

    internal void Finish(EngineObject? asset, string error)
    {
        _asset = asset;
        Finish(error);
    }
}
