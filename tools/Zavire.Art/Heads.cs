/*
 * Draws the avatar faces and the ornamented rings that go round them. Head and Frame each take an
 * index counted from 1, look up a row in their own table and wrap round when the index passes its
 * end. Head paints from back to front (disc, ears, face, markings, eyes, nose or beak, blush), so
 * a later step hides what lies beneath it. Part outlines and fills one piece of a face, then
 * disposes of its path. Frame builds a ring and sets gems, stars, hearts or leaves on it by angle.
 */
using SkiaSharp;

namespace Zavire.Art;

/// <summary>Avatars (110 x 110, round animal faces on a coloured disc) and avatar frames (130 x 130 rings).</summary>
public static class Heads
{
    /// <summary>
    /// None has no case in Head's switch, so nothing is drawn for it. A new value needs a case
    /// there, or the animal silently gets no ears.
    /// </summary>
    private enum Ears { Pointed, Round, Long, None, Tuft }

    /// <summary>
    /// Patches darkens round ears, adds eye patches and swaps the eye colours; pointed ears keep
    /// the fur colour. Beak replaces both nose and mouth.
    /// </summary>
    private sealed record Animal(SKColor Back, SKColor Fur, SKColor Muzzle, Ears Ears, bool Patches = false, bool Beak = false, bool Stripes = false);

    /// <summary>
    /// Row order is the avatar's identity: index 1 picks the first row, so inserting or moving a
    /// row changes the face behind existing indexes.
    /// </summary>
    private static readonly Animal[] s_animals =
    {
        new(Paint.Hex("#7FD3F7"), Paint.Hex("#F5A04A"), Paint.Hex("#FFF1DE"), Ears.Pointed),              // fox
        new(Paint.Hex("#FFC7D9"), Paint.Hex("#B07A52"), Paint.Hex("#E9C9A6"), Ears.Round),                // bear
        new(Paint.Hex("#B8E986"), Paint.Hex("#FAFAFA"), Paint.Hex("#FFFFFF"), Ears.Round, Patches: true), // panda
        new(Paint.Hex("#FFE08A"), Paint.Hex("#F4F4F8"), Paint.Hex("#FFE3EC"), Ears.Long),                 // rabbit
        new(Paint.Hex("#C6B3FF"), Paint.Hex("#9AA7B8"), Paint.Hex("#F1F4F8"), Ears.Pointed),              // cat
        new(Paint.Hex("#FFB38A"), Paint.Hex("#FFD23F"), Paint.Hex("#FFE58A"), Ears.None, Beak: true),     // chick
        new(Paint.Hex("#8AE0C8"), Paint.Hex("#FF9EB5"), Paint.Hex("#FFC9D6"), Ears.Pointed),              // pig
        new(Paint.Hex("#A7D8FF"), Paint.Hex("#8B6A4F"), Paint.Hex("#D8B892"), Ears.Tuft, Beak: true),     // owl
        new(Paint.Hex("#FFD6A5"), Paint.Hex("#FF9F2E"), Paint.Hex("#FFF3E0"), Ears.Round, Stripes: true), // tiger
        new(Paint.Hex("#D4F5B0"), Paint.Hex("#7ED957"), Paint.Hex("#C9F2A8"), Ears.None),                 // frog
        new(Paint.Hex("#F7C6FF"), Paint.Hex("#B9C4CF"), Paint.Hex("#E8EDF2"), Ears.Round),                // koala
        new(Paint.Hex("#9FE6F0"), Paint.Hex("#5B5F6B"), Paint.Hex("#F2F2F2"), Ears.Pointed, Patches: true),// husky
    };

    public static SpriteArt Head(string name, int index) => Surface.Draw(name, 110, 110, k =>
    {
        // With twelve rows, index 12 gives the last and 13 the first again. The index must be at
        // least 1: for 0 the remainder is -1, which throws.
        var a = s_animals[(index - 1) % s_animals.Length];
        using (var back = Paint.Vertical(2, 108, Paint.Lighter(a.Back, 0.3f), a.Back))
            k.DrawCircle(55, 55, 53, back);
        using var clip = Ink.Circle(55, 55, 53);
        k.Save();
        k.ClipPath(clip, antialias: true);
        using var ink = Paint.Fill(Ink.Outline);
        // Ears come before the face so that its circle, whose top is at y 30, covers their lower
        // ends and they seem to grow from behind it.
        switch (a.Ears)
        {
            case Ears.Pointed:
                Part(k, Ink.Poly(22, 50, 28, 16, 50, 36), a.Fur);
                Part(k, Ink.Poly(88, 50, 82, 16, 60, 36), a.Fur);
                break;
            case Ears.Round:
                Part(k, Ink.Circle(30, 34, 13), a.Patches ? Ink.Outline : a.Fur);
                Part(k, Ink.Circle(80, 34, 13), a.Patches ? Ink.Outline : a.Fur);
                break;
            case Ears.Long:
                Part(k, Ink.RoundRect(32, 4, 48, 52, 8), a.Fur);
                Part(k, Ink.RoundRect(62, 4, 78, 52, 8), a.Fur);
                using (var pink = Paint.Fill(Paint.Hex("#FFB3C7")))
                {
                    k.DrawRoundRect(new SKRect(37, 10, 43, 44), 3, 3, pink);
                    k.DrawRoundRect(new SKRect(67, 10, 73, 44), 3, 3, pink);
                }
                break;
            case Ears.Tuft:
                Part(k, Ink.Poly(24, 44, 26, 22, 44, 36), a.Fur);
                Part(k, Ink.Poly(86, 44, 84, 22, 66, 36), a.Fur);
                break;
        }
        // Centred 9 px below the disc's centre to leave room for the ears; its lowest point, y 98,
        // still lies inside the disc.
        Part(k, Ink.Circle(55, 64, 34), a.Fur);
        if (a.Stripes)
            using (var stripe = Paint.Fill(Paint.Darker(a.Fur, 0.5f)))
            {
                k.DrawRoundRect(new SKRect(52, 31, 58, 44), 3, 3, stripe);
                k.DrawRoundRect(new SKRect(22, 58, 34, 63), 2.5f, 2.5f, stripe);
                k.DrawRoundRect(new SKRect(76, 58, 88, 63), 2.5f, 2.5f, stripe);
            }
        using (var muzzle = Paint.Fill(a.Muzzle))
            k.DrawOval(new SKRect(38, 64, 72, 90), muzzle);
        // Patches must lie over the fur and muzzle but under the eyes.
        if (a.Patches)
            using (var patch = Paint.Fill(Paint.Alpha(Ink.Outline, 0.9f)))
            {
                k.DrawOval(new SKRect(32, 50, 50, 66), patch);
                k.DrawOval(new SKRect(60, 50, 78, 66), patch);
            }
        using (var eyeWhite = Paint.Fill(SKColors.White))
        {
            // Plain animals get a dark eye with a small white glint; patched ones get a white eye
            // with a dark pupil, as a dark eye would vanish in the patch.
            k.DrawCircle(43, 58, 6.5f, a.Patches ? eyeWhite : ink);
            k.DrawCircle(67, 58, 6.5f, a.Patches ? eyeWhite : ink);
        }
        using (var pupil = Paint.Fill(a.Patches ? Ink.Outline : SKColors.White))
        {
            // Both pupils move the same way from the eye centres at 43 and 67 (to 44 and 68 when
            // patched, 41 and 65 otherwise), so the eyes look in one direction.
            k.DrawCircle(a.Patches ? 44 : 41, 56, a.Patches ? 3.5f : 2f, pupil);
            k.DrawCircle(a.Patches ? 68 : 65, 56, a.Patches ? 3.5f : 2f, pupil);
        }
        if (a.Beak)
            Part(k, Ink.Poly(47, 70, 63, 70, 55, 80), Paint.Hex("#FF9F1C"));
        else
        {
            k.DrawOval(new SKRect(50, 68, 60, 75), ink);
            using var mouth = Paint.Stroke(Ink.Outline, 2.2f);
            // The two arcs meet at (55, 76), under the nose: the left one starts there at 0
            // degrees and the right one ends there at 20 + 160 = 180, forming a soft w.
            k.DrawArc(new SKRect(47, 72, 55, 80), 0, 160, false, mouth);
            k.DrawArc(new SKRect(55, 72, 63, 80), 20, 160, false, mouth);
        }
        using (var blush = Paint.Soft(Paint.Alpha(Paint.Hex("#FF6F91"), 0.45f), 2.5f))
        {
            k.DrawOval(new SKRect(26, 70, 38, 77), blush);
            k.DrawOval(new SKRect(72, 70, 84, 77), blush);
        }
        // The rim covers radius 50.5 to 53.5, slightly past the clip at 53, so the clip is lifted
        // first.
        k.Restore();
        using var rim = Paint.Stroke(Paint.Alpha(SKColors.White, 0.9f), 3);
        k.DrawCircle(55, 55, 52, rim);
    });

    /// <summary>
    /// Takes ownership of the path: callers pass a fresh one inline and must not use it afterwards.
    /// </summary>
    private static void Part(SKCanvas k, SKPath shape, SKColor colour)
    {
        Ink.Shape(k, shape, colour, 2.5f, false);
        shape.Dispose();
    }

    /// <summary>
    /// Ornament codes are 0 gem, 1 star, 2 heart and 3 leaf, and Frame tests for these numbers
    /// directly. Eight rows mean that index 9 repeats the first.
    /// </summary>
    private static readonly (SKColor Ring, int Ornament)[] s_frames =
    {
        (Paint.Hex("#FFC62B"), 0), (Paint.Hex("#C9D3E0"), 1), (Paint.Hex("#FF8FB8"), 2), (Paint.Hex("#5FD35A"), 3),
        (Paint.Hex("#4C9BFF"), 1), (Paint.Hex("#A66BFF"), 2), (Paint.Hex("#FF7A45"), 0), (Paint.Hex("#34C6D3"), 3),
    };

    /// <summary>A ring around a 110 px avatar, with one of four ornaments (gems, stars, hearts, leaves).</summary>
    public static SpriteArt Frame(string name, int index) => Surface.Draw(name, 130, 130, k =>
    {
        var (ring, ornament) = s_frames[(index - 1) % s_frames.Length];
        // The hole's radius, 53, equals that of the avatar's disc, so an avatar centred in the
        // frame at its own size fills it.
        using var band = Ink.Minus(Ink.Circle(65, 65, 62), Ink.Circle(65, 65, 53));
        Ink.Shape(k, band, ring, 2.5f);
        using (var inner = Paint.Stroke(Paint.Alpha(SKColors.White, 0.6f), 1.5f))
            k.DrawCircle(65, 65, 58, inner);
        // Angles run clockwise from the right. Three ornaments sit 120 degrees apart, one at the
        // top (270); four leaves mirror each other about the top, 200 against 340 and 230 against
        // 310.
        var spots = ornament == 3 ? new[] { 200f, 230f, 310f, 340f } : new[] { 270f, 30f, 150f };
        foreach (var deg in spots)
        {
            var rad = deg * MathF.PI / 180;
            // Radius 58 puts the ornament's centre on the band; 270 degrees gives (65, 7).
            float x = 65 + MathF.Cos(rad) * 58, y = 65 + MathF.Sin(rad) * 58;
            var c = ornament == 3 ? Paint.Darker(ring, 0.1f) : Paint.Lighter(ring, 0.2f);
            using SKPath piece = ornament switch
            {
                0 => Ink.Poly(x, y - 10, x + 8, y, x, y + 10, x - 8, y),
                1 => Icons.StarPath(x, y, 11, 5),
                2 => HeartPath(x, y, 9),
                _ => Leaf(x, y, deg),
            };
            // Gems have a fixed red, so the shade derived from the ring applies only to the other
            // ornaments.
            Ink.Shape(k, piece, ornament == 0 ? Paint.Hex("#FF5A7A") : c, 2.5f);
        }
    });

    /// <summary>
    /// Starts at the bottom tip, curves up the left lobe to the notch and mirrors back down. With s
    /// = 9 the tip is 8.1 below y and the notch 2.7 above it. The caller disposes of the path.
    /// </summary>
    private static SKPath HeartPath(float x, float y, float s)
    {
        var p = new SKPath();
        p.MoveTo(x, y + s * 0.9f);
        p.CubicTo(x - s * 1.4f, y, x - s * 0.6f, y - s * 0.9f, x, y - s * 0.3f);
        p.CubicTo(x + s * 0.6f, y - s * 0.9f, x + s * 1.4f, y, x, y + s * 0.9f);
        p.Close();
        return p;
    }

    private static SKPath Leaf(float x, float y, float deg)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(x - 5, y - 11, x + 5, y + 11));
        // Turning the upright oval by deg + 90 would line its long axis up with the radius; the
        // extra 30 tilts each leaf the same way round the ring.
        p.Transform(SKMatrix.CreateRotationDegrees(deg + 90 + 30, x, y));
        return p;
    }
}
