namespace Zavire.Sdk.User;

/// <summary>The account server's login information as the native side answers it in JSON; keys are the field names.</summary>
public sealed class SDKLoginInfo
{
    public List<SDKAccountInfo>? accountInfo;
    public string? status;
    public string? token;
    public string? userId;
    public SDKUserInfo? userInfo;
}
