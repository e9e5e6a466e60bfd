namespace Zavire.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    /// <summary>An error carrying an exception.</summary>
    Exception,
    /// <summary>A failed assertion; pages that count by kind count it as an error.</summary>
    Assert,
}
