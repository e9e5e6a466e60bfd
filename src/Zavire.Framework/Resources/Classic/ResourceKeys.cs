using Zavire.Framework.Settings;

namespace Zavire.Framework.Resources.Classic;

/// <summary>The classic stack's bundle keys: one rule for every module and facade that forms them.</summary>
public static class ResourceKeys
{
    /// <summary>An asset path: lower-case path + ".orbet3d".</summary>
    public static string Asset(string path) => path.ToLowerInvariant() + AppSetting.ExtName;

    /// <summary>A template path: ".prefab" added, then as <see cref="Asset"/>.</summary>
    public static string Template(string path) => Asset(path + ".prefab");

    /// <summary>A scene path: "scene/" + lower-case path + ".orbet" + ".orbet3d".</summary>
    public static string Scene(string path)
    {
        var key = "scene/" + path.ToLowerInvariant() + ".orbet";
        return key.EndsWith(AppSetting.ExtName, StringComparison.Ordinal) ? key : key + AppSetting.ExtName;
    }

    /// <summary>The bundle of atlas <paramref name="name"/>: lower-case "UIAtlas/" + name + ".spriteatlas.orbet3d".</summary>
    public static string AtlasBundle(string name) => Asset(AtlasPath(name));

    /// <summary>The resource path of atlas <paramref name="name"/>: "UIAtlas/" + name + ".spriteatlas".</summary>
    public static string AtlasPath(string name) => "UIAtlas/" + name + ".spriteatlas";

    /// <summary>The resource path of material <paramref name="name"/>: "Materials/" + name + ".mat".</summary>
    public static string MaterialPath(string name) => "Materials/" + name + ".mat";

    /// <summary>The text after the last "/" (all of it when there is none), case kept.</summary>
    public static string FileName(string path)
    {
        var slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }
}
