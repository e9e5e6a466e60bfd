namespace Zavire.Sdk.Services;

/// <summary>The iOS counterpart of <see cref="SDKToolAndroid"/>: the iOS build has no tool calls of its own.</summary>
public static class SDKToolIOS;
