using Zavire.Engine;

namespace Zavire.Framework.Resources.Packages;

/// <summary>Host mode's question "is this file built in?": only when the built-in manifest has the bundle under the very same file name.</summary>
public sealed class GameQueryServices(AssetPackage package) : IBuildinQueryServices
{
    public bool Query(string packageName, string fileName, string bundleName) => package.IsInPackageBuild(fileName, bundleName);
}
