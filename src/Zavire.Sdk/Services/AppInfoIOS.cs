namespace Zavire.Sdk.Services;

/// <summary>The iOS counterpart of <see cref="AppInfoAndroid"/>: the iOS build has no app-information calls of its own.</summary>
public static class AppInfoIOS;
