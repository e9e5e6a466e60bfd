namespace Zavire.Sdk.User;

/// <summary>The iOS side of the user facade; this game ships no iOS build, so it holds nothing.</summary>
public static class AppUserIOS
{
}
