using Zavire.Engine.Audio;

namespace Zavire.Desktop;

/// <summary>
/// The committed art and sounds as the art view reads them from the folder beside the program: every atlas of
/// "UIAtlas/&lt;Name&gt;/" (its sheet and pages), the whole pictures of "Textures/" and the sounds of "Audio/Once/".
/// The game itself will load them through its bundles; this reads the files directly.
/// </summary>
public sealed class ArtLibrary
{
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "art");

    public List<SpriteAtlas> Atlases { get; } = new();

    /// <summary>Whole pictures by their path under "Textures/".</summary>
    public List<(string Name, Texture2D Texture)> Pictures { get; } = new();

    public List<(string Name, AudioClip Clip)> Sounds { get; } = new();

    /// <summary>Reads what is there; a missing folder or a broken file is logged and left out.</summary>
    public static ArtLibrary Load(string folder)
    {
        var library = new ArtLibrary();
        var atlasRoot = Path.Combine(folder, "UIAtlas");
        if (Directory.Exists(atlasRoot))
            foreach (var dir in Directory.GetDirectories(atlasRoot).Order(StringComparer.Ordinal))
                if (LoadAtlas(dir) is { } atlas)
                    library.Atlases.Add(atlas);
        var textures = Path.Combine(folder, "Textures");
        if (Directory.Exists(textures))
            foreach (var file in Directory.EnumerateFiles(textures, "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
                if (Texture2D.Load(file) is { } t)
                    library.Pictures.Add((Path.GetRelativePath(textures, file).Replace('\\', '/'), t));
        var sounds = Path.Combine(folder, "Audio", "Once");
        if (Directory.Exists(sounds))
            foreach (var file in Directory.GetFiles(sounds, "*.wav").Order(StringComparer.Ordinal))
                if (ReadBytes(file) is { } bytes && AudioClip.Decode(Path.GetFileNameWithoutExtension(file), bytes) is { } clip)
                    library.Sounds.Add((Path.GetFileNameWithoutExtension(file), clip));
        if (library.Atlases.Count == 0)
            EngineLog.Warning($"No atlases under {atlasRoot}.");
        return library;
    }

    private static SpriteAtlas? LoadAtlas(string dir)
    {
        var name = Path.GetFileName(dir);
        var sheetPath = Path.Combine(dir, name + ".json");
        if (ReadBytes(sheetPath) is not { } sheetBytes)
            return null;
        var sheet = System.Text.Encoding.UTF8.GetString(sheetBytes);
        // Pages are numbered from 0 beside the sheet.
        var pages = new List<Texture2D>();
        for (var i = 0; File.Exists(Path.Combine(dir, $"{name}_{i}.png")); i++)
        {
            if (Texture2D.Load(Path.Combine(dir, $"{name}_{i}.png")) is not { } page)
                return null;
            pages.Add(page);
        }
        return pages.Count == 0 ? null : SpriteAtlas.FromPages(name, pages, sheet);
    }

    private static byte[]? ReadBytes(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"{path} could not be read: {ex.Message}");
            return null;
        }
    }
}
