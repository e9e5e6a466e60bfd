namespace Zavire.Sdk.Bridge;

/// <summary>One argument of a bridge call: its name for the log line and its value as passed to the native side.</summary>
public readonly record struct NativeArg(string Name, object? Value);
