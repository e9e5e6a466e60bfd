namespace Zavire.Framework.Net.Http;

/// <summary>Server codes after which the login is no longer valid.</summary>
public static class HttpErrorCode
{
    public const int TOKEN_NO = 1004;
    public const int TOKEN_INVALID = 1006;
    public const int TOKEN_Replaced = 1019;
}
