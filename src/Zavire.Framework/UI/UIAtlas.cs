namespace Zavire.Framework.UI;

/// <summary>The names of the shared sprite atlases.</summary>
public static class UIAtlas
{
    public const string PublickIcon = "PublickIcon";

    /// <summary>Note the stored name: "PublickBK".</summary>
    public const string PublickBg = "PublickBK";

    public const string ItemIcon = "ItemIcon";
}
