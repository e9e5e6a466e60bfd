/*
 * Turns a list of sprites into an atlas folder of page pictures and a JSON sheet. Names are
 * checked and AtlasPacker decides the layout before the old folder is deleted; then each page is
 * drawn and saved, and the sheet is written last from the same placements.
 */
using System.Text.Json;
using SkiaSharp;

namespace Zavire.Art;

/// <summary>
/// Writes one atlas as content/UIAtlas/&lt;Name&gt;/: the pages &lt;Name&gt;_0.png, &lt;Name&gt;_1.png, ... (straight alpha,
/// at most 2048 px square) and the sheet &lt;Name&gt;.json:
/// {"name":"MainFunUI","pixelsPerUnit":100,"pages":["MainFunUI_0.png"],
///  "sprites":[{"name":"qpx_yx_cehui","page":0,"x":2,"y":2,"w":160,"h":160,"pivotX":0.5,"pivotY":0.5,"border":[0,0,0,0]}]}
/// Rectangles are in pixels from the page's lower-left corner (y up), the border is left, bottom, right, top in pixels,
/// sprites are listed by name (ordinal).
/// </summary>
public static class AtlasWriter
{
    public static void Write(string atlasRoot, string name, IReadOnlyList<SpriteArt> sprites)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in sprites)
            if (!names.Add(s.Name))
                throw new InvalidOperationException($"Atlas '{name}' has two sprites named '{s.Name}'.");
        // Throws for a sprite too large for a page, at a point where the previous atlas is still
        // untouched.
        var packed = AtlasPacker.Pack(sprites);
        var dir = Path.Combine(atlasRoot, name);
        // Starts from an empty folder, so pages of an earlier, larger atlas do not linger.
        if (Directory.Exists(dir))
            Directory.Delete(dir, recursive: true);
        Directory.CreateDirectory(dir);
        var pageNames = new List<string>();
        for (var p = 0; p < packed.Pages.Count; p++)
        {
            var (w, h) = packed.Pages[p];
            using var page = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(page))
            {
                canvas.Clear(SKColors.Transparent);
                foreach (var pl in packed.Placements.Where(pl => pl.Page == p))
                    canvas.DrawBitmap(pl.Sprite.Bitmap, pl.X, pl.Y);
            }
            var file = $"{name}_{p}.png";
            PngOut.Write(Path.Combine(dir, file), page);
            pageNames.Add(file);
        }
        // The packer counts y down from the top, the sheet up from the bottom. On a page 168 high,
        // a sprite 100 high placed at y 4 is listed at 168 - 4 - 100 = 64.
        var entries = packed.Placements
            .OrderBy(pl => pl.Sprite.Name, StringComparer.Ordinal)
            .Select(pl => new SheetSprite(pl.Sprite.Name, pl.Page, pl.X, packed.Pages[pl.Page].Height - pl.Y - pl.Sprite.Height,
                pl.Sprite.Width, pl.Sprite.Height, pl.Sprite.PivotX, pl.Sprite.PivotY, pl.Sprite.Border))
            .ToList();
        var sheet = new Sheet(name, 100, pageNames, entries);
        File.WriteAllText(Path.Combine(dir, name + ".json"), JsonSerializer.Serialize(sheet, s_json) + "\n");
    }

    /// <summary>
    /// Camel case turns PixelsPerUnit into pixelsPerUnit and W into w, so renaming a record
    /// property changes the file format.
    /// </summary>
    private static readonly JsonSerializerOptions s_json = new() { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    private sealed record Sheet(string Name, int PixelsPerUnit, List<string> Pages, List<SheetSprite> Sprites);

    private sealed record SheetSprite(string Name, int Page, int X, int Y, int W, int H, float PivotX, float PivotY, int[] Border);
}
