namespace Zavire.Engine;

/// <summary>
/// Resources built into the app and loaded by name: the assets of the bundle <see cref="BundleName"/> in the built-in
/// asset folder, found by their path with or without extension. The bundle opens on first use and stays open.
/// </summary>
public static class BuiltInResources
{
    public const string BundleName = "resources";

    /// <summary>The resource, or null with a warning when there is none of that name and type.</summary>
    public static T? Load<T>(string name) where T : EngineObject => Open()?.LoadAsset<T>(name);

    public static TextAsset? LoadText(string name) => Load<TextAsset>(name);

    /// <summary>Opens the bundle now, so that its scenes can be loaded by name; null (and a warning) when there is none.</summary>
    public static AssetBundle? OpenBundle() => Open();

    private static AssetBundle? Open()
    {
        var open = AssetBundle.GetAllLoadedAssetBundles().FirstOrDefault(b => b.Name == BundleName);
        if (open is not null)
            return open;
        var path = Path.Combine(EngineHost.RequireCurrent().Paths.BuiltInAssetPath, BundleName);
        if (File.Exists(path))
            return AssetBundle.LoadFromFile(path);
        EngineLog.Warning($"No built-in resources: {path} does not exist.");
        return null;
    }
}
