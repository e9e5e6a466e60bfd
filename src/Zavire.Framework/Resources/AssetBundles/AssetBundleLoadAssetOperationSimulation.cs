using Zavire.Engine;

namespace Zavire.Framework.Resources.AssetBundles;

/// <summary>An asset load that is done at once with a given object; nothing in the framework makes one.</summary>
public sealed class AssetBundleLoadAssetOperationSimulation(EngineObject? simulatedObject) : AssetBundleLoadAssetOperation
{
    public override bool Update() => false;

    public override bool IsDone() => true;

    public override float Progress() => 1f;

    public override T? GetAsset<T>() where T : class => simulatedObject as T;
}
