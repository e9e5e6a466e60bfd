/*
 * Passes each SDK question of VersionMondule on to FrameworkPlatform.Tools, which is read anew at
 * every call, so the one shared Instance holds no state and follows whichever tools are set at
 * that moment.
 */
using System.Collections;
using Zavire.Framework.Platform;

namespace Zavire.Framework.Resources;

/// <summary>The version module's SDK calls as the installed platform's tools answer them.</summary>
internal sealed class SdkToolVersionSdk : IVersionSdk
{
    public static readonly SdkToolVersionSdk Instance = new();

    public IEnumerator AwaitLoadGameInfo() => FrameworkPlatform.Tools.AwaitLoadGameInfo();

    public GPAssetPackType GetGameAssetType(string gameName) => FrameworkPlatform.Tools.GetGameAssetType(gameName);

    public string? GetGoogleAssetPath(string packName) => FrameworkPlatform.Tools.GetGoogleAssetPath(packName);

    public void ShowToast(string text) => FrameworkPlatform.Tools.ShowToast(text);
}
