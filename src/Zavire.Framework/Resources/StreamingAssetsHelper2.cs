using Zavire.Engine;

namespace Zavire.Framework.Resources;

/// <summary>Whether a file exists among the program's built-in assets; each path is asked once and the answer kept. Main thread.</summary>
public static class StreamingAssetsHelper2
{
    private static readonly Dictionary<string, bool> s_existCache = new(1000, StringComparer.Ordinal);

    static StreamingAssetsHelper2() => StaticResets.Register(s_existCache.Clear);

    /// <summary>The cached answer, or whether <paramref name="path"/> (relative to the built-in asset folder) names a file there.</summary>
    public static bool FileExists(string path)
    {
        if (s_existCache.TryGetValue(path, out var exists))
            return exists;
        exists = File.Exists(Path.Combine(EngineHost.RequireCurrent().Paths.BuiltInAssetPath, path));
        s_existCache[path] = exists;
        return exists;
    }
}
