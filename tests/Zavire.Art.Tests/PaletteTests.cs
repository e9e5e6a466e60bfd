/*
 * Guards the ball colours and the colour arithmetic used to judge them. BallPalette.ClosestPair
 * returns the two nearest colours and their difference, so comparing that one number with the
 * minimum covers all pairs. Other tests call ColorVision.Simulate and ColorDifference.Ciede2000
 * directly, and one ties the palette to the rows of WaterColorConfig.json.
 */
using System.Text.Json;

namespace Zavire.Art.Tests;

public sealed class PaletteTests
{
    [Fact]
    public void The_colours_in_use_and_the_spares_differ_pairwise_by_at_least_15()
    {
        var (a, b, d) = BallPalette.ClosestPair(BallPalette.Count);
        Assert.True(d >= BallPalette.MinDifference, $"colours {a} ({BallPalette.HexOf(a)}) and {b} ({BallPalette.HexOf(b)}) differ by only {d:F1}.");
    }

    [Theory]
    [InlineData(ColorVision.Deficiency.Protanopia)]
    [InlineData(ColorVision.Deficiency.Deuteranopia)]
    [InlineData(ColorVision.Deficiency.Tritanopia)]
    public void The_colours_in_use_stay_apart_for_the_common_colour_vision_deficiencies(ColorVision.Deficiency vision)
    {
        // Only the first BallPalette.InUse colours are held to this limit, not the spares, so
        // raising InUse brings further colours under it.
        var (a, b, d) = BallPalette.ClosestPair(BallPalette.InUse, vision);
        Assert.True(d >= BallPalette.MinDifferenceColourBlind, $"with {vision}, colours {a} and {b} differ by only {d:F1}.");
    }

    [Fact]
    public void Simulated_deficiencies_keep_grey_grey_and_merge_red_with_green_for_a_protan()
    {
        var grey = new SkiaSharp.SKColor(128, 128, 128);
        foreach (var v in Enum.GetValues<ColorVision.Deficiency>())
        {
            var seen = ColorVision.Simulate(grey, v);
            // The nested Max picks the channel that strays furthest, so red, green and blue must
            // each stay within 126 to 130.
            Assert.InRange(Math.Max(Math.Abs(seen.Red - 128), Math.Max(Math.Abs(seen.Green - 128), Math.Abs(seen.Blue - 128))), 0, 2);
        }
        var red = ColorVision.Simulate(SkiaSharp.SKColor.Parse("#D0402B"), ColorVision.Deficiency.Protanopia);
        var green = ColorVision.Simulate(SkiaSharp.SKColor.Parse("#5E7A2A"), ColorVision.Deficiency.Protanopia);
        Assert.True(ColorDifference.Ciede2000(red, green) < 10, "a protan should barely tell this red from this olive");
    }

    [Fact]
    public void The_colours_in_use_are_the_rows_of_the_colour_table()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoPaths.Content, "config", "WaterColorConfig.json")));
        // ToDictionary throws on a repeated id, so a duplicate row fails here before any colour is
        // compared.
        var rows = doc.RootElement.GetProperty("Datas").EnumerateArray().ToDictionary(r => r.GetProperty("id").GetInt32(), r => r.GetProperty("colorName").GetString());
        // An equal count, together with the lookup of each id from 1 to InUse below, leaves no
        // room for a gap or an extra row. Ids start at 1, and a missing one makes the lookup
        // throw.
        Assert.Equal(BallPalette.InUse, rows.Count);
        for (var id = 1; id <= BallPalette.InUse; id++)
            Assert.Equal(BallPalette.HexOf(id), rows[id], ignoreCase: true);
    }

    /// <summary>Pairs from the published CIEDE2000 test data (Sharma, Wu and Dalal).</summary>
    [Theory]
    [InlineData(50, 2.6772, -79.7751, 50, 0, -82.7485, 2.0425)]
    [InlineData(50, -1.3802, -84.2814, 50, 0, -82.7485, 1.0000)]
    [InlineData(50, 0, 0, 50, -1, 2, 2.3669)]
    [InlineData(50, 2.49, -0.001, 50, -2.49, 0.0011, 7.2195)]
    [InlineData(60.2574, -34.0099, 36.2677, 60.4626, -34.1751, 39.4387, 1.2644)]
    [InlineData(22.7233, 20.0904, -46.694, 23.0331, 14.973, -42.5619, 2.0373)]
    [InlineData(90.8027, -2.0831, 1.441, 91.1528, -1.6435, 0.0447, 1.4441)]
    public void The_colour_difference_matches_the_published_test_data(double l1, double a1, double b1, double l2, double a2, double b2, double expected) =>
        Assert.Equal(expected, ColorDifference.Ciede2000((l1, a1, b1), (l2, a2, b2)), tolerance: 0.0005);
}
