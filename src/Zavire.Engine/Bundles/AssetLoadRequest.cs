namespace Zavire.Engine;

/// <summary>An asynchronous asset load from a bundle; <see cref="Asset"/> (one) or <see cref="AllAssets"/> (all) are set when done.</summary>
public sealed class AssetLoadRequest : AsyncOperation
{
    /// <summary>The loaded asset, or null when none matched or it failed.</summary>
    public EngineObject? Asset { get; internal set; }

    public EngineObject[] AllAssets { get; internal set; } = [];
}
