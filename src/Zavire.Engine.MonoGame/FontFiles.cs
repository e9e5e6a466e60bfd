using FontStashSharp;

namespace Zavire.Engine.MonoGame;

/// <summary>The fonts shipped in the program's "fonts" folder: a Latin face first, the CJK fallback after.</summary>
public static class FontFiles
{
    /// <summary>Folder beside the program that holds the font files.</summary>
    public const string FolderName = "fonts";

    /// <summary>Face files in fallback order: a glyph missing from one is looked up in the next.</summary>
    public static IReadOnlyList<string> FallbackChain { get; } = ["DejaVuSans.ttf", "DroidSansFallbackFull.ttf"];

    /// <summary>A font system over every face of <see cref="FallbackChain"/> found in <paramref name="folder"/>
    /// (default: beside the program). Missing or unreadable faces are logged and skipped; null when none loads.</summary>
    public static FontSystem? LoadDefault(LogSink log, string? folder = null)
    {
        folder ??= Path.Combine(AppContext.BaseDirectory, FolderName);
        var system = new FontSystem();
        var loaded = 0;
        foreach (var file in FallbackChain)
        {
            var path = Path.Combine(folder, file);
            try
            {
                var bytes = File.ReadAllBytes(path);
                // The rasterizer reads the tables unchecked, so a damaged file would take the process down with it.
                if (FontFileCheck.Problem(bytes) is { } problem)
                {
                    log.Error($"Font {path} could not be loaded: {problem}");
                    continue;
                }
                system.AddFont(bytes);
                loaded++;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
            {
                log.Error($"Font {path} could not be loaded: {ex.Message}");
            }
        }
        if (loaded > 0)
            return system;
        system.Dispose();
        return null;
    }
}
