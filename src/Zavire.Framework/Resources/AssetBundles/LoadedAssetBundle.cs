using Zavire.Engine;

namespace Zavire.Framework.Resources.AssetBundles;

/// <summary>A bundle the manager holds open, with its reference count and the countdown that unloads it at zero.</summary>
public sealed class LoadedAssetBundle
{
    /// <summary>Countdown value meaning "not counting down": set by every retain.</summary>
    public const float NotCountingDown = 2147483648f;

    public AssetBundle m_AssetBundle;

    /// <summary>References held; the bundle is queued for unload when it reaches 0.</summary>
    public int m_ReferencedCount;

    public string m_assetBundleName;

    /// <summary>Scaled seconds left before unload while queued; <see cref="NotCountingDown"/> after a retain.</summary>
    public float m_retrieveStartTime = NotCountingDown;

    /// <summary>Real seconds since start-up at which the bundle landed.</summary>
    public float m_SpawnTime;

    public LoadedAssetBundle(AssetBundle assetBundle, string assetBundleName, float spawnTime)
    {
        m_AssetBundle = assetBundle;
        m_assetBundleName = assetBundleName;
        m_SpawnTime = spawnTime;
        m_ReferencedCount = 1;
    }
}
