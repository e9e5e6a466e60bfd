using System.Collections;
using Zavire.Framework.Resources;

namespace Zavire.Tests.Framework.Resources;

/// <summary>An SDK layer that answers a scripted pack kind and folder, as a phone with asset packs would.</summary>
internal sealed class ScriptedVersionSdk(GPAssetPackType packType, string? packFolder) : IVersionSdk
{
    public List<string> Toasts { get; } = new();

    public List<string> PathsAskedFor { get; } = new();

    public IEnumerator AwaitLoadGameInfo()
    {
        yield return null;
    }

    public GPAssetPackType GetGameAssetType(string gameName) => packType;

    public string? GetGoogleAssetPath(string packName)
    {
        PathsAskedFor.Add(packName);
        return packFolder;
    }

    public void ShowToast(string text) => Toasts.Add(text);
}
