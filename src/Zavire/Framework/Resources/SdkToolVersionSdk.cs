/*
 * Forwards each version SDK call unchanged to the static SDKToolManager, so code holding an
 * IVersionSdk reaches it through one shared, stateless instance.
 */
using System.Collections;
using Zavire.Sdk.Services;

namespace Zavire.Framework.Resources;

/// <summary>The version module's SDK calls as the SDK tool facade answers them.</summary>
internal sealed class SdkToolVersionSdk : IVersionSdk
{
    public static readonly SdkToolVersionSdk Instance = new();

    /// <summary>
    /// Hands back the enumerator without stepping it; the caller has to drive it.
    /// </summary>
    public IEnumerator AwaitLoadGameInfo() => SDKToolManager.AwaitLoadGameInfo();

    public GPAssetPackType GetGameAssetType(string gameName) => SDKToolManager.GetGameAssetType(gameName);

    /// <summary>
    /// A null from the facade passes straight through, so callers must handle it.
    /// </summary>
    public string? GetGoogleAssetPath(string packName) => SDKToolManager.GetGoogleAssetPath(packName);

    public void ShowToast(string text) => SDKToolManager.ShowToast(text);
}
