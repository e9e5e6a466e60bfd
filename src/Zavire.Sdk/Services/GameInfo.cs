using Zavire.Framework.Resources;

namespace Zavire.Sdk.Services;

/// <summary>One game of the game-info list "GADConfig".</summary>
public sealed class GameInfo
{
    public int GameIndex { get; set; }

    public string GameName { get; set; } = "";

    public GPAssetPackType GPAssetPackType { get; set; }

    public string GPAssetPackName { get; set; } = "";
}
