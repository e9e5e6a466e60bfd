/*
 * Checks the JSON forms of materials and font chains as loaded from a bundle. Each test passes its
 * text to Open with a kind, loads "Look", and compares the values read or expects null.
 */
using System.Text;
using Zavire.Testing;

namespace Zavire.Engine.Tests.Bundles;

public sealed class MaterialAndFontChainTests : IDisposable
{
    private readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// The entry is named Look.mat even for fonts; the kind, not the extension, picks the decoder.
    /// </summary>
    private static AssetBundle Open(BundleAssetKind kind, string text) =>
        AssetBundle.LoadFromMemory(new BundleWriter("looks.orbet3d").Add("Materials/Look.mat", kind, Encoding.UTF8.GetBytes(text)).ToArray())!;

    /// <summary>
    /// Brightness comes from the _Bright float and is 1.5 when that is absent. An empty object is
    /// valid and gives the Normal look.
    /// </summary>
    [Theory]
    [InlineData("""{"look":"Bright","floats":{"_Bright":2}}""", MaterialLook.Bright, 2f)]
    [InlineData("""{"look":"MarkGrey"}""", MaterialLook.MarkGrey, 1.5f)]
    [InlineData("""{}""", MaterialLook.Normal, 1.5f)]
    public void A_material_reads_its_look_and_floats(string json, MaterialLook look, float brightness)
    {
        var material = Open(BundleAssetKind.Material, json).LoadAsset<Material>("Look")!;

        Assert.Equal((look, brightness), (material.Look, material.Brightness));
    }

    /// <summary>
    /// The cases are an unknown look, a number as text (which Enum.TryParse would accept), a plain
    /// number, an array as root, and cut-off JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"look":"Glow"}""")]
    [InlineData("""{"look":"7"}""")]
    [InlineData("""{"look":3}""")]
    [InlineData("""[1,2]""")]
    [InlineData("""{"look":""")]
    public void A_damaged_material_loads_as_none_with_an_error_line(string json)
    {
        Assert.Null(Open(BundleAssetKind.Material, json).LoadAsset<Material>("Look"));
        Assert.Contains(_test.Lines.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("could not be decoded"));
    }

    [Fact]
    public void Bad_float_values_are_left_out()
    {
        // A string is no float, and 1e40 is beyond the float maximum of about 3.4e38. Both are
        // dropped singly, so the material still loads with _B.
        var material = Open(BundleAssetKind.Material, """{"floats":{"_Bright":"x","_A":1e40,"_B":0.25}}""").LoadAsset<Material>("Look")!;

        Assert.False(material.HasProperty("_Bright"));
        Assert.False(material.HasProperty("_A"));
        Assert.Equal(0.25f, material.GetFloat("_B"));
    }

    [Theory]
    [InlineData("""{"families":["DejaVu Sans","Droid Sans Fallback"]}""", "DejaVu Sans,Droid Sans Fallback")]
    [InlineData("""  {"families":[1,"","NanumSquare"]}""", "NanumSquare")]
    [InlineData("""{"families":[]}""", null)]
    [InlineData("""{"families":"DejaVu Sans"}""", null)]
    [InlineData("""{"families":""", null)]
    public void A_font_chain_names_committed_faces(string json, string? families)
    {
        // Entries that are not text or are empty are skipped, so [1, "", "NanumSquare"] keeps one
        // name. If no name remains or the JSON is damaged, the font is null.
        var font = Open(BundleAssetKind.Font, json).LoadAsset<Font>("Look");

        Assert.Equal(families, font is null ? null : string.Join(',', font.FamilyNames));
    }
}
