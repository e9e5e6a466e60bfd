/*
 * Checks the debug console as it is stored, against the atlas and prefab committed under the
 * repository's content folder. One test registers the atlas and the component type, loads the
 * prefab, instantiates it and runs a frame before it reads pictures and sizes. The other
 * instantiates the console without that set-up and expects a component with no complete picture
 * set and a logged warning. Each test has its own host, which also records the log lines they
 * search.
 */
using System.Numerics;
using Zavire.Debug;
using Zavire.Engine;
using Zavire.Testing;

namespace Zavire.Tests.Debug;

/// <summary>The console object as stored: its template brings the log viewer's pictures from the console's atlas.</summary>
public sealed class ConsoleTemplateTests : IDisposable
{
    private readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Reads the real page and its JSON description instead of a made-up atlas, so a sprite lost
    /// from either shows up in the test.
    /// </summary>
    private static SpriteAtlas CommittedAtlas()
    {
        var folder = RepoFolder.Combine("content", "UIAtlas", "DebugConsole");
        var page = Texture2D.Load(Path.Combine(folder, "DebugConsole_0.png"))!;
        return SpriteAtlas.FromPages("DebugConsole", [page], File.ReadAllText(Path.Combine(folder, "DebugConsole.json")));
    }

    [Fact]
    public void The_stored_console_gives_its_viewer_every_picture_and_its_row_unit()
    {
        SpriteAtlasManager.Register(CommittedAtlas());
        // The type may already be registered when this test starts, so it is added only when
        // absent.
        if (!ComponentTypes.IsRegistered(nameof(DebuggerSystem)))
            ComponentTypes.Register<DebuggerSystem>();
        var template = TemplateLoader.FromFile(RepoFolder.Combine("content", "Resources", ConsoleTemplate.Name + ".prefab"))!;

        var frame = template.Instantiate().GetComponent<DebuggerSystem>()!;
        _test.Step();

        Assert.True(frame.ReporterImages.Complete, "a picture of the viewer is missing from the console's atlas");
        Assert.Equal(new Vector2(28, 28), frame.ConsoleWindow.size);
        Assert.Equal(20f, frame.ReporterMaxSize);
        Assert.Equal("clear", ((Sprite)frame.ConsoleWindow.clearContent.Image!).Name);
        Assert.Equal("Clear logs", frame.ConsoleWindow.clearContent.Tooltip);
        Assert.False(_test.Lines.Contains("no sprite"));
    }

    [Fact]
    public void Without_its_template_the_console_starts_bare_after_a_warning()
    {
        var frame = ConsoleTemplate.Instantiate();

        Assert.NotNull(frame);
        Assert.False(frame.ReporterImages.Complete);
        Assert.True(_test.Lines.Contains("The console template 'DebuggerSystem' is missing; the console starts without its pictures."));
    }
}
