namespace Zavire.Art;

/// <summary>
/// Packs sprites on shelves, tallest first, into pages of at most <see cref="MaxPage"/> pixels square. A page is as narrow
/// as lets everything fit on it (power-of-two widths from 256), and only as tall as its shelves.
/// </summary>
public static class AtlasPacker
{
    public const int MaxPage = 2048;

    /// <summary>Transparent pixels between sprites, so linear filtering never reads a neighbour, down to quarter-size mipmaps.</summary>
    public const int Padding = 4;

    public sealed record Placement(SpriteArt Sprite, int Page, int X, int Y);

    public sealed record Result(IReadOnlyList<Placement> Placements, IReadOnlyList<(int Width, int Height)> Pages);

    public static Result Pack(IReadOnlyList<SpriteArt> sprites)
    {
        foreach (var s in sprites)
            if (s.Width + 2 * Padding > MaxPage || s.Height + 2 * Padding > MaxPage)
                throw new InvalidOperationException($"Sprite '{s.Name}' ({s.Width}x{s.Height}) does not fit a {MaxPage} px page.");
        var order = sprites.OrderByDescending(s => s.Height).ThenByDescending(s => s.Width).ThenBy(s => s.Name, StringComparer.Ordinal).ToList();
        for (var width = 256; width < MaxPage; width *= 2)
        {
            var single = Shelves(order, width);
            if (single.Pages.Count == 1)
                return single;
        }
        return Shelves(order, MaxPage);
    }

    private static Result Shelves(List<SpriteArt> order, int width)
    {
        var placements = new List<Placement>();
        var pages = new List<(int, int)>();
        int page = 0, x = Padding, y = Padding, shelf = 0;
        foreach (var s in order)
        {
            if (s.Width + 2 * Padding > width)
                return new Result(placements, new[] { (0, 0), (0, 0) }); // too narrow: forces a wider try
            if (x + s.Width + Padding > width)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }
            if (y + s.Height + Padding > MaxPage)
            {
                pages.Add((width, MaxPage));
                page++;
                x = Padding;
                y = Padding;
                shelf = 0;
            }
            placements.Add(new Placement(s, page, x, y));
            x += s.Width + Padding;
            shelf = Math.Max(shelf, s.Height);
        }
        pages.Add((width, RoundUp(y + shelf + Padding, 4)));
        return new Result(placements, pages);
    }

    private static int RoundUp(int v, int step) => Math.Min(MaxPage, (v + step - 1) / step * step);
}
