namespace Zavire.Framework.Localization;

/// <summary>Keys of the framework's text table that the SDK screens use.</summary>
public static class GFLangKey
{
    public const string Sdk_UserProtocol = "Sdk_UserProtocol";
    public const string Sdk_Policy = "Sdk_Policy";
    public const string Sdk_And = "Sdk_And";
}
