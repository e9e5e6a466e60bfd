using Zavire.Engine;

namespace Zavire.Framework.Config;

/// <summary>Text assets as files under a folder: the name, then the name with ".json" or ".txt". UTF-8, byte-order mark allowed.</summary>
public sealed class FolderTextAssetSource : ITextAssetSource
{
    private static readonly string[] s_extensions = ["", ".json", ".txt"];

    public FolderTextAssetSource(string folder) => Folder = Path.GetFullPath(folder);

    public string Folder { get; }

    public string? LoadText(string name)
    {
        foreach (var extension in s_extensions)
        {
            var path = Path.Combine(Folder, name + extension);
            if (!File.Exists(path))
                continue;
            try
            {
                return File.ReadAllText(path);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                EngineLog.Error($"Text asset {path} could not be read: {ex.Message}");
                return null;
            }
        }
        return null;
    }
}
