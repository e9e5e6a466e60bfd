namespace Zavire.Engine;

/// <summary>The environment knobs of the engine, read once.</summary>
public static class EngineEnvironment
{
    /// <summary>Name of the variable that overrides the persistent data folder.</summary>
    public const string DataDirVariable = "ZAVIRE_DATA_DIR";

#pragma warning disable RS0030 // the one class that reads the environment
    /// <summary>The data folder named by <see cref="DataDirVariable"/>, or null.</summary>
    public static string? DataDirOverride { get; } = NullIfEmpty(Environment.GetEnvironmentVariable(DataDirVariable));

    /// <summary>Reads any other variable; for the few settings that the framework keeps outside the engine.</summary>
    public static string? Read(string name) => NullIfEmpty(Environment.GetEnvironmentVariable(name));
#pragma warning restore RS0030

    private static string? NullIfEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
