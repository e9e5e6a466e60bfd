namespace Zavire.Engine;

/// <summary>The two folders the game reads and writes: the persistent data folder and the built-in asset folder.</summary>
public sealed class AppPaths
{
    /// <summary>Name of the built-in asset folder beside the program.</summary>
    public const string BuiltInFolderName = "BuiltInAssets";

    public AppPaths(string persistentDataPath, string builtInAssetPath)
    {
        PersistentDataPath = Path.GetFullPath(persistentDataPath);
        BuiltInAssetPath = Path.GetFullPath(builtInAssetPath);
    }

    /// <summary>Writable, survives restarts. Created on first use of the host.</summary>
    public string PersistentDataPath { get; }

    /// <summary>Read-only assets shipped with the program.</summary>
    public string BuiltInAssetPath { get; }

    /// <summary>Data folder: the explicit choice, else <see cref="EngineEnvironment.DataDirVariable"/>, else the per-user default.</summary>
    public static AppPaths Resolve(string? explicitDataDir = null, string? builtInAssetPath = null)
    {
        var data = explicitDataDir ?? EngineEnvironment.DataDirOverride
            ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Zavire");
        var builtIn = builtInAssetPath ?? Path.Combine(AppContext.BaseDirectory, BuiltInFolderName);
        return new AppPaths(data, builtIn);
    }
}
