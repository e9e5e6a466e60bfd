namespace Zavire.Sdk.User;

/// <summary>The user part of an account-server login.</summary>
public sealed class SDKUserInfo
{
    public string? deviceId;
    public string? fsLogin;
    public string? icon;
    public string? loginDays;
    public string? openId;
    public string? userName;
    public string? userType;
    public bool visitorFlag;
}
