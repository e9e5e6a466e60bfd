namespace Zavire.Debug;

/// <summary>A registration held back while the console is off.</summary>
public sealed record DebuggerWindowEntry(string path, IDebuggerWindow debuggerWindow, object[] args);
