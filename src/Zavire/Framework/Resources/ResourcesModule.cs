using Zavire.Framework.Kernel;

namespace Zavire.Framework.Resources;

/// <summary>The classic bundle-based resource module, one below the asset-bundle module.</summary>
// Incomplete: filled in when the resource stack lands; until then it loads nothing.
public sealed class ResourcesModule : GameFrameModule
{
    public override int Priority => ModulePriority.AssetbundleModule - 1;

    public override void Init(object?[]? args) => CompleteInit();

    public override void Start()
    {
    }

    public override void Update(float elapse, float realElapse)
    {
    }

    public override void Shutdown()
    {
    }
}
