using System.Numerics;

namespace Zavire.Desktop;

/// <summary>
/// One screen of the art view: a title and the pictures on it, each placed (centre, in canvas units from the sheet
/// area's top-left, y down) at its drawn size with its name under it.
/// </summary>
public sealed record ArtPage(string Title, IReadOnlyList<ArtPage.Item> Items)
{
    /// <summary>The area the pictures share on the 1080 x 1920 canvas.</summary>
    public static readonly Vector2 Area = new(1040, 1280);

    private const float Gap = 18, LabelHeight = 30, LabelCharWidth = 11.5f;

    public sealed record Item(string Name, Sprite Sprite, Vector2 Size, Vector2 Centre);

    /// <summary>Splits every atlas, then the whole pictures, into pages: atlas sprites at their own size, pictures shrunk to fit a cell.</summary>
    public static List<ArtPage> Build(ArtLibrary library)
    {
        var pages = new List<ArtPage>();
        foreach (var atlas in library.Atlases)
            Paginate(atlas.Name, atlas.Sprites.OrderBy(s => s.Name, StringComparer.Ordinal).Select(s => (s.Name, s, new Vector2(s.Rect.Width, s.Rect.Height))), pages);
        var pictures = library.Pictures.Select(p => (p.Name, Sprite.FromTexture(p.Texture, p.Name), Fit(new Vector2(p.Texture.Width, p.Texture.Height), new Vector2(300, 430))));
        Paginate("Textures", pictures, pages);
        return pages;
    }

    /// <summary>Moves the items of the row from <paramref name="start"/> so the row sits in the middle of the area.</summary>
    private static void Centre(List<Item> items, int start, float rowWidth)
    {
        var shift = (Area.X - rowWidth) / 2;
        for (var i = start; i < items.Count; i++)
            items[i] = items[i] with { Centre = items[i].Centre + new Vector2(shift, 0) };
    }

    private static Vector2 Fit(Vector2 size, Vector2 box)
    {
        var s = MathF.Min(1f, MathF.Min(box.X / size.X, box.Y / size.Y));
        return size * s;
    }

    private static void Paginate(string title, IEnumerable<(string Name, Sprite Sprite, Vector2 Size)> items, List<ArtPage> pages)
    {
        var all = items.ToList();
        var first = pages.Count;
        var current = new List<Item>();
        float x = 0, y = 0, row = 0;
        var rowStart = 0;
        foreach (var (name, sprite, size) in all)
        {
            var cell = new Vector2(MathF.Max(size.X, name.Length * LabelCharWidth), size.Y + LabelHeight);
            if (x > 0 && x + cell.X > Area.X)
            {
                Centre(current, rowStart, x - Gap);
                rowStart = current.Count;
                x = 0;
                y += row + Gap;
                row = 0;
            }
            if (y + cell.Y > Area.Y && current.Count > 0)
            {
                pages.Add(new ArtPage(title, current));
                current = new List<Item>();
                rowStart = 0;
                x = y = row = 0;
            }
            current.Add(new Item(name, sprite, size, new Vector2(x + cell.X / 2, y + size.Y / 2)));
            x += cell.X + Gap;
            row = MathF.Max(row, cell.Y);
        }
        Centre(current, rowStart, x - Gap);
        if (current.Count > 0)
            pages.Add(new ArtPage(title, current));
        var count = pages.Count - first;
        if (count > 1)
            for (var i = first; i < pages.Count; i++)
                pages[i] = pages[i] with { Title = $"{title}  {i - first + 1}/{count}" };
    }
}
