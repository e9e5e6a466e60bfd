namespace Zavire.Sdk.User;

/// <summary>One account of an account-server login; <see cref="type"/> × 10 + <see cref="subType"/> names its kind.</summary>
public sealed class SDKAccountInfo
{
    public string? name;
    public string? openId;
    public int subType;
    public int type;
    public string? unionId;
}
