namespace Zavire.Engine.MonoGame;

/// <summary>The fonts shipped in the program's "fonts" folder: a Latin face first, the CJK fallback after.</summary>
public static class FontFiles
{
    /// <summary>Folder beside the program that holds the font files.</summary>
    public const string FolderName = "fonts";

    /// <summary>Face files in fallback order: a glyph missing from one is looked up in the next.</summary>
    public static IReadOnlyList<string> FallbackChain { get; } = ["DejaVuSans.ttf", "DroidSansFallbackFull.ttf"];
}
