/*
 * Opens the art scene in a host without a window and inspects its objects, audio source and render
 * list. Open registers and loads the scene and returns its ArtViewer; tests then turn pages
 * directly or set PendingInput, and step the host so that the change takes effect. The expected
 * numbers come from the committed files, apart from the fixed sound count. The shared collection
 * keeps these tests from running in parallel with others in it.
 */
using Zavire.Engine;
using Zavire.Framework.UI;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

/// <summary>The art view on the headless host: every committed atlas decodes and shows, pages turn, the caption is a gradient.</summary>
[Collection(InProcess.Name)]
public sealed class ArtSceneTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The scene has to be registered before it can be loaded by name, and the host is stepped
    /// before the canvas is looked up.
    /// </summary>
    private ArtViewer Open(int page = 0)
    {
        ArtScene.Register(_host.Host.Scenes, page);
        _host.Host.Scenes.Load(ArtScene.SceneName);
        _host.Step(2);
        return SceneObject.Find("ArtCanvas")!.GetComponent<ArtViewer>()!;
    }

    [Fact]
    public void Every_committed_atlas_decodes_with_all_its_sprites_and_every_page_can_be_shown()
    {
        var library = ArtLibrary.Load(ArtLibrary.DefaultFolder);
        // The folder names are sorted by ordinal value because the library's atlases are compared
        // in sequence, so their order is checked as well.
        var committed = Directory.GetDirectories(Path.Combine(RepoFolder.Root, "content", "UIAtlas")).Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(committed, library.Atlases.Select(a => a.Name));
        foreach (var atlas in library.Atlases)
        {
            // The count comes from the raw text, independently of the library's parser: a sheet
            // with 5 "name" keys must give 4 sprites.
            var sheet = File.ReadAllText(Path.Combine(ArtLibrary.DefaultFolder, "UIAtlas", atlas.Name, atlas.Name + ".json"));
            Assert.Equal(System.Text.RegularExpressions.Regex.Matches(sheet, "\"name\":").Count - 1, atlas.SpriteCount); // less the atlas's own name
        }
        Assert.Equal(7, library.Sounds.Count);

        var viewer = Open();
        // Collects item names over all pages. As a set drops repeats, the total at the end is
        // reached only if each sprite and picture is shown under a name of its own.
        var shown = new HashSet<string>();
        for (var p = 0; p < viewer.PageCount; p++)
        {
            viewer.Turn(p);
            _host.Step();
            foreach (var item in viewer.Page!.Items)
                shown.Add(item.Name);
            // Each item must yield at least one draw command on average; more are allowed, since
            // child objects are counted too.
            Assert.True(UISystem.Of(_host.Host).RenderList.For("ArtCanvas/Sheet", includeChildren: true).Count() >= viewer.Page.Items.Count);
        }
        Assert.Equal(library.Atlases.Sum(a => a.SpriteCount) + library.Pictures.Count, shown.Count);
    }

    [Fact]
    public void The_right_and_left_keys_turn_the_pages_round()
    {
        var viewer = Open();
        // Left on page 0 wraps to the last page, and Right from there wraps back to 0.
        _host.Host.PendingInput = InputFrame.Keys(Key.Left);
        _host.Step();
        Assert.Equal(viewer.PageCount - 1, viewer.PageIndex);
        // A frame without keys separates the two presses, so the second counts as a new one.
        _host.Host.PendingInput = InputFrame.Idle;
        _host.Step();
        _host.Host.PendingInput = InputFrame.Keys(Key.Right);
        _host.Step();
        Assert.Equal(0, viewer.PageIndex);
    }

    [Fact]
    public void Each_number_key_plays_its_sound()
    {
        var viewer = Open();
        var source = viewer.GetComponent<Zavire.Engine.Audio.AudioSource>()!;
        _host.Host.PendingInput = InputFrame.Keys(Key.D7); // the sounds go by name: click, coin, complete, land, pour, tap, win
        _host.Step();
        Assert.Equal("Win", source.Clip!.Name);
        Assert.True(source.IsPlaying);
        _host.Host.PendingInput = InputFrame.Idle;
        _host.Step();
        // The digit is one above the sound's index in name order: 7 is the last of seven, 1 the
        // first. The new sound replaces the clip on the same source.
        _host.Host.PendingInput = InputFrame.Keys(Key.D1);
        _host.Step();
        Assert.Equal("Click", source.Clip!.Name);
    }

    [Fact]
    public void The_caption_is_drawn_as_gradient_glyphs_and_the_dim_band_only_outside_the_hole()
    {
        Open();
        var list = UISystem.Of(_host.Host).RenderList;
        var caption = list.For("ArtCanvas/Caption").Single();
        Assert.Equal(RenderCommandKind.Triangles, caption.Kind);
        var all = caption.Vertices!;
        // The vertex array holds two equal halves, so the upper half is taken; with the shadow
        // included, the highest or lowest vertex could have the shadow's colour.
        var glyphs = all[(all.Length / 2)..]; // the shadow's copy first, then the glyphs
        // Y grows upwards here, so the largest Y is the top edge. Pale yellow has more blue than
        // orange, and the margin of 0.3 rules out a caption in one flat colour.
        var top = glyphs.MaxBy(v => v.Position.Y).Color;
        var bottom = glyphs.MinBy(v => v.Position.Y).Color;
        Assert.True(top.B > bottom.B + 0.3f, $"top {top} should be the pale yellow, bottom {bottom} the orange");
        // The band is drawn where the stencil is not set, which leaves the hole clear.
        Assert.Equal(StencilMode.Outside, list.For("ArtCanvas/Hole/Dim").Single().Stencil);
        Assert.NotNull(SceneObject.Find("ArtCanvas/Hole/Dim")!.GetComponent<ReverseMark>());
    }
}
