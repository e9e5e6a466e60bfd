namespace Zavire.Engine;

/// <summary>The process's packages by name, and the default one. Main thread only.</summary>
public static class AssetPackages
{
    private static readonly Dictionary<string, AssetPackage> s_packages = new(StringComparer.Ordinal);

    static AssetPackages() => StaticResets.Register(() =>
    {
        s_packages.Clear();
        DefaultPackage = null;
        IsInitialized = false;
        OperationTimeSliceMs = long.MaxValue;
    });

    public static bool IsInitialized { get; private set; }

    public static AssetPackage? DefaultPackage { get; private set; }

    /// <summary>
    /// Milliseconds of work per frame that pending operations may take. Kept for callers that set it; this system
    /// advances every pending operation each frame, which is what the largest value asks for.
    /// </summary>
    public static long OperationTimeSliceMs { get; private set; } = long.MaxValue;

    public static void Initialize() => IsInitialized = true;

    public static void SetOperationSystemMaxTimeSlice(long milliseconds) => OperationTimeSliceMs = milliseconds;

    /// <exception cref="InvalidOperationException">Not initialised, or a package of that name exists.</exception>
    public static AssetPackage CreatePackage(string packageName)
    {
        if (!IsInitialized)
            throw new InvalidOperationException("Initialize the package system before creating packages.");
        if (s_packages.ContainsKey(packageName))
            throw new InvalidOperationException($"Package '{packageName}' already exists.");
        var package = new AssetPackage(packageName, EngineHost.RequireCurrent());
        s_packages[packageName] = package;
        return package;
    }

    public static AssetPackage? TryGetPackage(string packageName) => s_packages.GetValueOrDefault(packageName);

    public static void SetDefaultPackage(AssetPackage package) => DefaultPackage = package;
}
