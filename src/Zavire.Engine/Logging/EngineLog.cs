namespace Zavire.Engine;

/// <summary>The running host's log, for code without a host reference. Lines written with no host go to <see cref="Fallback"/>.</summary>
public static class EngineLog
{
    /// <summary>Receives lines while no host runs (start-up, tools).</summary>
    public static LogSink Fallback { get; } = new();

    public static LogSink Sink => EngineHost.Current?.Log ?? Fallback;

    public static void Info(string message) => Sink.Info(message);

    public static void Warning(string message) => Sink.Warning(message);

    public static void Error(string message) => Sink.Error(message);

    public static void Exception(Exception ex, string? context = null) => Sink.Exception(ex, context);
}
