/*
 * Simulates a colour-vision deficiency on one colour. Simulate turns each channel into linear
 * light, multiplies by the chosen matrix and encodes the result back to bytes; the matrix must be
 * applied between those two steps, as it holds for linear values only.
 */
using SkiaSharp;

namespace Zavire.Art;

/// <summary>
/// How a colour looks to someone with one of the common colour-vision deficiencies, at full severity: the published
/// matrices of Machado, Oliveira and Fernandes (2009), applied in linear sRGB.
/// </summary>
public static class ColorVision
{
    public enum Deficiency { Protanopia, Deuteranopia, Tritanopia }

    /// <summary>
    /// Rows are output red, green and blue. Each row sums to about 1, so greys and white stay as
    /// they are.
    /// </summary>
    private static readonly Dictionary<Deficiency, double[,]> s_matrices = new()
    {
        [Deficiency.Protanopia] = new[,] { { 0.152286, 1.052583, -0.204868 }, { 0.114503, 0.786281, 0.099216 }, { -0.003882, -0.048116, 1.051998 } },
        [Deficiency.Deuteranopia] = new[,] { { 0.367322, 0.860646, -0.227968 }, { 0.280085, 0.672501, 0.047413 }, { -0.011820, 0.042940, 0.968881 } },
        [Deficiency.Tritanopia] = new[,] { { 1.255528, -0.076749, -0.178779 }, { -0.078411, 0.930809, 0.147602 }, { 0.004733, 0.691367, 0.303900 } },
    };

    public static SKColor Simulate(SKColor c, Deficiency deficiency)
    {
        // A deficiency without an entry in the table throws here.
        var m = s_matrices[deficiency];
        double[] rgb = { Linear(c.Red), Linear(c.Green), Linear(c.Blue) };
        var o = new byte[3];
        for (var r = 0; r < 3; r++)
            o[r] = Encode(m[r, 0] * rgb[0] + m[r, 1] * rgb[1] + m[r, 2] * rgb[2]);
        return new SKColor(o[0], o[1], o[2], c.Alpha);
    }

    private static double Linear(byte v)
    {
        var s = v / 255.0;
        return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
    }

    private static byte Encode(double linear)
    {
        // The matrices can leave the range: pure red under Tritanopia gives a red of 1.26, which
        // is cut to 1 before the byte cast.
        var c = Math.Clamp(linear, 0, 1);
        var s = c <= 0.0031308 ? 12.92 * c : 1.055 * Math.Pow(c, 1 / 2.4) - 0.055;
        return (byte)Math.Round(s * 255);
    }
}
