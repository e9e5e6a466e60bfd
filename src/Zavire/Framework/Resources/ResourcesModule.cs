using Zavire.Framework.Kernel;

namespace Zavire.Framework.Resources;

/// <summary>The classic bundle-based resource module, one below the asset-bundle module.</summary>
// Incomplete: filled in when the resource stack lands; until then it only holds the bundle services and loads nothing.
public sealed class ResourcesModule : GameFrameModule
{
    /// <summary>Where each bundle lies; set by the version module before the first bundle load.</summary>
    public IBundleServices? bundleServices;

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
