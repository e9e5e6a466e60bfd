/*
 * Checks what FontFiles.LoadDefault returns and logs when font faces are present, missing or
 * damaged. Each test gets a fresh temp folder and a recorder subscribed to the log handed to the
 * loader, so its counts cover that test alone.
 */
using Zavire.Engine;
using Zavire.Engine.MonoGame;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

public sealed class FontFilesTests : IDisposable
{
    private readonly string _folder = TempFolder.Create();
    private readonly LogSink _log = new();
    private readonly LogRecorder _lines = new();

    public FontFilesTests() => _log.AddListener(_lines.Add);

    [Fact]
    public void The_shipped_fonts_load_from_beside_the_program()
    {
        using var fonts = FontFiles.LoadDefault(_log);

        Assert.NotNull(fonts);
        Assert.Empty(_lines.Entries);
    }

    [Fact]
    public void A_missing_fallback_face_is_logged_and_the_rest_still_loads()
    {
        // With just this face in the folder, the fallback file is missing: that costs one log
        // line, not the font system.
        File.Copy(Path.Combine(AppContext.BaseDirectory, FontFiles.FolderName, "DejaVuSans.ttf"), Path.Combine(_folder, "DejaVuSans.ttf"));

        using var fonts = FontFiles.LoadDefault(_log, _folder);

        Assert.NotNull(fonts);
        Assert.Equal(1, _lines.Count("DroidSansFallbackFull.ttf could not be loaded"));
    }

    [Fact]
    public void A_damaged_face_is_logged_and_skipped()
    {
        // The damaged file is the sole face here, so nothing loads and the result is null.
        File.WriteAllText(Path.Combine(_folder, "DejaVuSans.ttf"), "not a font");

        Assert.Null(FontFiles.LoadDefault(_log, _folder));

        Assert.Equal(1, _lines.Count("DejaVuSans.ttf could not be loaded"));
    }

    [Fact]
    public void No_face_at_all_gives_no_font_system()
    {
        Assert.Null(FontFiles.LoadDefault(_log, _folder));

        // Each face in the chain logs its own failure.
        Assert.Equal(FontFiles.FallbackChain.Count, _lines.Count("could not be loaded"));
    }

    public void Dispose() => TempFolder.Delete(_folder);
}
