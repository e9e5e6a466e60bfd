namespace Zavire.Engine;

/// <summary>The handle of every asset of one bundle of a package.</summary>
public sealed class AllAssetsHandle : HandleBase
{
    private EngineObject[] _assets = [];

    internal AllAssetsHandle(Action? release) : base(release)
    {
    }

    /// <summary>The assets, or none when the load failed or the handle was released.</summary>
    public IReadOnlyList<EngineObject> AllAssetObjects => CheckValid("the assets") ? _assets : [];

    internal void Finish(EngineObject[] assets, string error)
    {
        _assets = assets;
        Finish(error);
    }
}
