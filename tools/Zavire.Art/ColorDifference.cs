/*
 * Measures how different two colours look, as one number that is 0 for equal colours. The SKColor
 * overload converts both through ToLab and passes them to the Lab overload, which does the
 * arithmetic; callers comparing many pairs can convert once and call that one directly.
 */
using SkiaSharp;

namespace Zavire.Art;

/// <summary>CIEDE2000 colour difference of sRGB colours (D65), the measure the ball palette is checked with.</summary>
public static class ColorDifference
{
    /// <summary>
    /// Undoes the sRGB curve, mixes to XYZ and divides by the white point, so white gives L near
    /// 100 with A and B near 0. Alpha is ignored.
    /// </summary>
    public static (double L, double A, double B) ToLab(SKColor c)
    {
        static double Linear(byte v)
        {
            var s = v / 255.0;
            return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }
        double r = Linear(c.Red), g = Linear(c.Green), b = Linear(c.Blue);
        var x = (0.4124564 * r + 0.3575761 * g + 0.1804375 * b) / 0.95047;
        var y = 0.2126729 * r + 0.7151522 * g + 0.0721750 * b;
        var z = (0.0193339 * r + 0.1191920 * g + 0.9503041 * b) / 1.08883;
        // The straight branch avoids the cube root's steepness near zero; for black F(0) is 16 /
        // 116, which makes L exactly 0.
        static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;
        double fx = F(x), fy = F(y), fz = F(z);
        return (116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    public static double Ciede2000(SKColor first, SKColor second) => Ciede2000(ToLab(first), ToLab(second));

    public static double Ciede2000((double L, double A, double B) first, (double L, double A, double B) second)
    {
        var (l1, a1, b1) = first;
        var (l2, a2, b2) = second;
        var cBar = (Math.Sqrt(a1 * a1 + b1 * b1) + Math.Sqrt(a2 * a2 + b2 * b2)) / 2;
        // Stretches the a axis for dull colours: g is 0.5 at zero chroma, about 0.15 at 25 and
        // close to 0 for vivid ones.
        var g = 0.5 * (1 - Math.Sqrt(Pow7(cBar) / (Pow7(cBar) + Pow7(25))));
        double a1p = (1 + g) * a1, a2p = (1 + g) * a2;
        double c1p = Math.Sqrt(a1p * a1p + b1 * b1), c2p = Math.Sqrt(a2p * a2p + b2 * b2);
        double h1p = Hue(b1, a1p), h2p = Hue(b2, a2p);
        var dL = l2 - l1;
        var dC = c2p - c1p;
        var dh = 0.0;
        // A colour without chroma has no hue, so the hue difference stays 0. Otherwise it takes
        // the short way round: 350 to 10 gives -340, then 20.
        if (c1p * c2p != 0)
        {
            dh = h2p - h1p;
            if (dh > 180)
                dh -= 360;
            else if (dh < -180)
                dh += 360;
        }
        var dH = 2 * Math.Sqrt(c1p * c2p) * Math.Sin(Rad(dh / 2));
        var lBar = (l1 + l2) / 2;
        var cBarP = (c1p + c2p) / 2;
        double hBar;
        // With a zero chroma the sum is just the other colour's hue, since Hue returns 0 for it.
        // Hues 350 and 10 lie over 180 apart, so their mean is (360 - 360) / 2 = 0 and not 180.
        if (c1p * c2p == 0)
            hBar = h1p + h2p;
        else if (Math.Abs(h1p - h2p) <= 180)
            hBar = (h1p + h2p) / 2;
        else
            hBar = h1p + h2p < 360 ? (h1p + h2p + 360) / 2 : (h1p + h2p - 360) / 2;
        var t = 1 - 0.17 * Math.Cos(Rad(hBar - 30)) + 0.24 * Math.Cos(Rad(2 * hBar)) + 0.32 * Math.Cos(Rad(3 * hBar + 6)) - 0.20 * Math.Cos(Rad(4 * hBar - 63));
        var dTheta = 30 * Math.Exp(-Math.Pow((hBar - 275) / 25, 2));
        var rc = 2 * Math.Sqrt(Pow7(cBarP) / (Pow7(cBarP) + Pow7(25)));
        var sl = 1 + 0.015 * (lBar - 50) * (lBar - 50) / Math.Sqrt(20 + (lBar - 50) * (lBar - 50));
        var sc = 1 + 0.045 * cBarP;
        var sh = 1 + 0.015 * cBarP * t;
        var rt = -Math.Sin(Rad(2 * dTheta)) * rc;
        return Math.Sqrt(Math.Pow(dL / sl, 2) + Math.Pow(dC / sc, 2) + Math.Pow(dH / sh, 2) + rt * (dC / sc) * (dH / sh));
    }

    private static double Pow7(double v) => Math.Pow(v, 7);

    private static double Rad(double degrees) => degrees * Math.PI / 180;

    /// <summary>
    /// Atan2 gives -180 to 180; negative angles are shifted so that hues run from 0 to 360.
    /// </summary>
    private static double Hue(double b, double a)
    {
        if (a == 0 && b == 0)
            return 0;
        var h = Math.Atan2(b, a) * 180 / Math.PI;
        return h < 0 ? h + 360 : h;
    }
}
