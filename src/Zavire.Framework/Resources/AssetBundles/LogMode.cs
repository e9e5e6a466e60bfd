namespace Zavire.Framework.Resources.AssetBundles;

/// <summary>How much the bundle manager is asked to log; stored only.</summary>
public enum LogMode
{
    All = 0,
    JustErrors = 1,
}
