using System.Collections;

namespace Zavire.Framework.Resources;

/// <summary>What the version module asks of the SDK layer: the game-info list, a game's asset-pack kind and folder, a toast.</summary>
public interface IVersionSdk
{
    /// <summary>A routine that ends once the SDK layer has read its game-information list.</summary>
    IEnumerator AwaitLoadGameInfo();

    GPAssetPackType GetGameAssetType(string gameName);

    /// <summary>The local folder of the game's asset pack; null or empty while the pack is not on the device.</summary>
    string? GetGoogleAssetPath(string packName);

    void ShowToast(string text);
}
