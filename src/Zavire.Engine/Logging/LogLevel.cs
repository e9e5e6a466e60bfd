namespace Zavire.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    /// <summary>An error carrying an exception.</summary>
    Exception,
}
