/*
 * Runs ContentBuilder on small atlas folders inside a TestHost's data directory and checks the
 * bundle it writes or the error it raises. WriteAtlas fills the input tree, Build writes to the
 * output tree, and GameDir is the platform's folder within it. The sheet lists the same two
 * sprites for every test, ball on page 0 and cup on page 1, whatever pages the caller passes.
 */
using Zavire.Engine;
using Zavire.Testing;

namespace Zavire.Content.Tests;

public sealed class AtlasPackerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, which already needs DataDir.
    /// </summary>
    private readonly TestHost _test = new();
    private readonly string _content;
    private readonly string _output;

    public AtlasPackerTests()
    {
        _content = Path.Combine(_test.DataDir, "content");
        _output = Path.Combine(_test.DataDir, "out");
    }

    public void Dispose() => _test.Dispose();

    private string GameDir => Path.Combine(_output, Framework.Resources.AssetBundles.Utility.GetPlatformName()!, "zavire");

    private void WriteAtlas(string name, string pagesJson, params (string File, byte[] Bytes)[] pages)
    {
        var dir = Path.Combine(_content, "UIAtlas", name);
        Directory.CreateDirectory(dir);
        // With two dollar signs only double braces are filled in, so single braces stay literal
        // JSON. pagesJson goes in unquoted and must be a complete array.
        File.WriteAllText(Path.Combine(dir, name + ".json"), $$"""
            {"name":"{{name}}","pages":{{pagesJson}},"sprites":[
              {"name":"ball","page":0,"x":0,"y":0,"w":4,"h":4},{"name":"cup","page":1,"x":0,"y":0,"w":2,"h":8}]}
            """);
        foreach (var (file, bytes) in pages)
            File.WriteAllBytes(Path.Combine(dir, file), bytes);
    }

    [Fact]
    public void An_atlas_folder_packs_into_one_atlas_bundle_with_every_page()
    {
        WriteAtlas("BallSkin", """["BallSkin_0.png","BallSkin_1.png"]""",
            ("BallSkin_0.png", TestPng.Filled(4, 4, 255, 0, 0)), ("BallSkin_1.png", TestPng.Filled(2, 8, 0, 0, 255)));

        new ContentBuilder(_content, _output, "Zavire").Build();

        // A page must not also appear as a bundle of its own beside the atlas.
        Assert.False(File.Exists(Path.Combine(GameDir, "uiatlas/ballskin/ballskin_0.png.orbet3d")));
        var bundle = AssetBundle.LoadFromFile(Path.Combine(GameDir, "uiatlas/ballskin.spriteatlas.orbet3d"))!;
        var atlas = bundle.LoadAsset<SpriteAtlas>("BallSkin")!;
        Assert.Equal(2, atlas.SpriteCount);
        // The size tells the pages apart: cup names page 1, whose picture is 2x8, while page 0 is
        // 4x4.
        Assert.Equal((2, 8), (atlas.GetSprite("cup")!.Texture.Width, atlas.GetSprite("cup")!.Texture.Height));
    }

    [Theory]
    [InlineData("""["Missing.png"]""", "page Missing.png is missing")]
    [InlineData("""["../Other/Page.png"]""", "is not a file name of its folder")]
    [InlineData("""[]""", "lists no pages")]
    public void A_broken_atlas_folder_stops_the_build_with_its_reason(string pages, string reason)
    {
        // No page file is written, so the first case names a picture that does not exist, the
        // second a path leading out of the atlas folder, and the third no page at all.
        WriteAtlas("Broken", pages);

        var error = Assert.Throws<ArgumentException>(() => new ContentBuilder(_content, _output, "Zavire").Build());

        Assert.Contains("Atlas 'Broken'", error.Message);
        Assert.Contains(reason, error.Message);
    }
}
