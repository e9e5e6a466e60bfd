using Zavire.Engine;

namespace Zavire.Framework.Resources.AssetBundles;

/// <summary>A bundle load that is done at once and yields no bundle; nothing in the framework makes one.</summary>
public sealed class AssetBundleLoadOperationSimulation(EngineObject? simulatedObject) : AssetBundleLoadBundleOperation
{
    public EngineObject? m_SimulatedObject { get; } = simulatedObject;

    public override bool Update() => false;

    public override bool IsDone() => true;

    public override float Progress() => 1f;

    public override LoadedAssetBundle? GetAssetBundle() => null;
}
