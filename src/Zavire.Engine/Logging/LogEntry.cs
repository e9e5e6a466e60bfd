namespace Zavire.Engine;

/// <summary>One line of the engine log: text, kind and, where known, a stack trace.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace);
