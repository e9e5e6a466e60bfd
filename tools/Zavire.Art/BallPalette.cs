using SkiaSharp;

namespace Zavire.Art;

/// <summary>
/// The ball colours by colour id: 1-12 are the rows of "WaterColorConfig", 13-16 spares. Every pair differs by a CIEDE2000
/// of at least <see cref="MinDifference"/>, and the twelve in use by at least <see cref="MinDifferenceColourBlind"/> as
/// the three common colour-vision deficiencies see them. For that the table was retuned: the lime (10) lifted so it no
/// longer reads as the green, the green (3) deepened away from the orange and the red, the purple (5) lightened away
/// from the indigo.
/// </summary>
public static class BallPalette
{
    public const double MinDifference = 15.0;

    public const double MinDifferenceColourBlind = 6.0;

    /// <summary>How many of the colours levels use; the rest are spares.</summary>
    public const int InUse = 12;

    private static readonly string[] s_hex =
    {
        "#E53935", "#1E88E5", "#2E7D32", "#FDD835", "#AB47BC", "#FB8C00", "#00ACC1", "#EC407A",
        "#6D4C41", "#AED581", "#3949AB", "#9E9E9E", "#F5F5F5", "#212121", "#F48FB1", "#B39DDB",
    };

    public static int Count => s_hex.Length;

    public static string HexOf(int colourId) => s_hex[colourId - 1];

    public static SKColor Of(int colourId) => SKColor.Parse(s_hex[colourId - 1]);

    /// <summary>The closest pair among the first <paramref name="count"/> colours and their difference, as seen with <paramref name="vision"/> when given.</summary>
    public static (int First, int Second, double Difference) ClosestPair(int count, ColorVision.Deficiency? vision = null)
    {
        SKColor Seen(int id) => vision is { } v ? ColorVision.Simulate(Of(id), v) : Of(id);
        var best = (0, 0, double.MaxValue);
        for (var i = 1; i <= count; i++)
            for (var j = i + 1; j <= count; j++)
            {
                var d = ColorDifference.Ciede2000(Seen(i), Seen(j));
                if (d < best.Item3)
                    best = (i, j, d);
            }
        return best;
    }
}
