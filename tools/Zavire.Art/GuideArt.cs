using SkiaSharp;

namespace Zavire.Art;

/// <summary>The guides' pictures: the pointing hand and the soft mask the guide dims the board with.</summary>
public static class GuideArt
{
    private static readonly SKColor Skin = Paint.Hex("#FFE2C6"), Cuff = Paint.Hex("#4C9BFF");

    public static List<SpriteArt> Atlas() => new()
    {
        Hand("guide_hand"),
        Mask("guide_mask"),
    };

    /// <summary>A cartoon hand pointing down, 200 x 260, its fingertip at the bottom centre (the tap point).</summary>
    public static SpriteArt Hand(string name) => Surface.Draw(name, 200, 260, k =>
    {
        using (var shadow = Paint.Soft(Paint.Alpha(SKColors.Black, 0.28f), 6f))
        {
            k.Save();
            k.Translate(8, 6);
            using var silhouette = HandShape();
            k.DrawPath(silhouette, shadow);
            k.Restore();
        }
        using var cuff = Ink.RoundRect(50, 6, 168, 48, 14);
        Ink.Shape(k, cuff, Cuff, 5f);
        using var hand = HandShape();
        Ink.Shape(k, hand, Skin, 5f);
        // The three curled fingers under the fist, each outlined so the knuckles read.
        foreach (var (l, t, r, b) in new[] { (112f, 92f, 172f, 122f), (112f, 116f, 168f, 144f), (110f, 138f, 160f, 164f) })
        {
            using var curled = Ink.RoundRect(l, t, r, b, 14);
            Ink.Shape(k, curled, Skin, 3.5f, shine: false);
        }
        using var nail = Paint.Fill(Paint.Alpha(SKColors.White, 0.75f));
        k.DrawRoundRect(new SKRect(88, 214, 112, 240), 10, 10, nail);
    });

    private static SKPath HandShape()
    {
        using var palm = Ink.RoundRect(58, 40, 168, 156, 40);
        using var finger = Ink.RoundRect(78, 110, 122, 252, 22);
        using var thumb = Ink.RoundRect(38, 60, 86, 134, 24);
        return Ink.Union(palm, finger, thumb);
    }

    /// <summary>A soft dark panel with rounded corners, sliced, for the guide's mask.</summary>
    public static SpriteArt Mask(string name) => Surface.Sliced(name, 96, 96, 40, k =>
    {
        using var fill = Paint.Fill(SKColors.White);
        k.DrawRoundRect(new SKRect(0, 0, 96, 96), 36, 36, fill);
    });
}
