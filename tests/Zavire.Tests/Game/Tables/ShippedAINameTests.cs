/*
 * Checks the shipped AINameConfig.json from the repository's content folder, with no test data of
 * its own. The constructor parses the rows into _rows while a TestHost is already running, and the
 * tests apply the selectors in Columns to those rows. One test checks ids and uniqueness, one
 * looks up glyphs in the default font chain, and one lays the names out in the real race card
 * template.
 */
using System.Text;
using Zavire.Engine;
using Zavire.Framework.Config;
using Zavire.Framework.Kernel;
using Zavire.Game.Screens.Toolkit;
using Zavire.Game.Tables;
using Zavire.Testing;

namespace Zavire.Tests.Game.Tables;

/// <summary>The shipped computer players' names: enough distinct names in every column, ids without gaps, every glyph drawable.</summary>
public sealed class ShippedAINameTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<AINameConfig> _rows;

    public ShippedAINameTests()
    {
        var json = File.ReadAllText(RepoFolder.Combine("content", "config", "AINameConfig.json"));
        _rows = ConfigRead.ParseRows<AINameConfig>("AINameConfig", json, objectForm: true)!;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// One selector per language column; a column is checked only if it is listed here.
    /// </summary>
    private static readonly Func<AINameConfig, string>[] Columns =
    [
        r => r.zh_ch, r => r.zh_tw, r => r.en, r => r.ja, r => r.ko, r => r.ru, r => r.sp,
        r => r.fr, r => r.po, r => r.ge, r => r.In, r => r.It, r => r.Ma,
    ];

    [Fact]
    public void Every_column_holds_at_least_forty_distinct_names_under_ids_one_to_n()
    {
        Assert.True(_rows.Count >= 40, $"{_rows.Count} rows");
        // The comparison is ordered, so with three rows only 1, 2, 3 passes; 1, 2, 4 and 2, 1, 3
        // both fail.
        Assert.Equal(Enumerable.Range(1, _rows.Count), _rows.Select(r => r.id));
        foreach (var column in Columns)
        {
            var names = _rows.Select(column).ToList();
            Assert.All(names, n => Assert.False(string.IsNullOrWhiteSpace(n)));
            // Names must differ within one column; the same name may stand in two languages.
            Assert.Equal(names.Count, names.Distinct().Count());
        }
    }

    [Fact]
    public void Every_name_has_its_glyphs_in_the_font_chain()
    {
        var bad = new List<string>();
        foreach (var row in _rows)
            foreach (var name in Columns.Select(c => c(row)))
                foreach (var rune in name.EnumerateRunes())
                {
                    var face = Font.Default.FaceFor(rune.Value, bold: false);
                    if (!Rune.IsWhiteSpace(rune) && (face is null || !face.HasGlyph(rune.Value)))
                        bad.Add($"{name}: U+{rune.Value:X4}");
                }
        Assert.True(bad.Count == 0, string.Join("\n", bad.Distinct()));
    }

    // A name drawn past the card's face runs over its rim: every name fits a box that stays inside the face.
    [Fact]
    public void Every_name_fits_its_box_inside_the_face_of_a_race_card()
    {
        // Registration comes before loading, because the template names its components by type.
        ToolkitComponentTypes.EnsureRegistered();
        FrameworkComponentTypes.EnsureRegistered();
        var card = TemplateLoader.FromFile(RepoFolder.Combine("content", "UI", "MainMenu", "items", "PlayerRaceBigItem.prefab"))!.Instantiate();
        var text = card.Transform.Find("texName")!.SceneObject.GetComponent<Text>()!;
        var box = text.RectTransform!.Size;
        // A card 300 wide leaves a face of 300 - 2 * 16 = 268. Holding the box to that first means
        // a name that fits the box also stays off the rim.
        Assert.True(box.X <= ((RectTransform)card.Transform).Size.X - 2 * CardRim, $"the name box is {box.X} wide");
        var bad = new List<string>();
        foreach (var name in _rows.SelectMany(row => Columns.Select(c => c(row))))
        {
            var extent = TextGenerator.Layout(name, text.Settings, box).Extent;
            // Half a unit of tolerance absorbs rounding in the layout.
            if (extent.X > box.X + 0.5f || extent.Y > box.Y + 0.5f)
                bad.Add($"{name}: {extent}");
        }
        Assert.True(bad.Count == 0, string.Join("\n", bad));
    }

    /// <summary>The race card art's rim around its face, in canvas units.</summary>
    private const float CardRim = 16f;
}
