namespace Zavire.LevelGen;

/// <summary>
/// When each shape first appears and which shapes a band of ten levels draws on. A band plays the shapes of a window
/// over the latest introductions: its two hard levels take the hardest of them, its two breathers the easier half,
/// the rest any; a shape new in the band is played at least twice there (once each when several are new).
/// </summary>
internal static class ShapeSchedule
{
    public const int BandSize = 10;

    /// <summary>Shapes a band chooses from: the latest introductions, so that old small boards drop out.</summary>
    private const int Window = 6;

    // In order of introduction, with the band that first plays the shape. Two colours with one empty cup teach the
    // first band only: random play often traps itself on them, yet a player sees the whole board at a glance.
    private static readonly Entry[] s_entries =
    [
        new(0, new LevelShape(2, 1, 4), LastBand: 0),
        new(0, new LevelShape(3, 2, 4)),
        new(0, new LevelShape(4, 2, 4)),
        new(1, new LevelShape(5, 2, 4)),
        new(2, new LevelShape(6, 3, 4)),
        new(3, new LevelShape(6, 2, 4)),
        new(4, new LevelShape(3, 1, 4)),
        new(5, new LevelShape(7, 2, 4)),
        new(7, new LevelShape(8, 2, 4)),
        new(8, new LevelShape(9, 3, 4)),
        new(9, new LevelShape(4, 1, 4)),
        new(10, new LevelShape(9, 2, 4)),
        new(12, new LevelShape(5, 2, 5)),
        new(13, new LevelShape(10, 2, 4)),
        new(15, new LevelShape(7, 2, 5)),
        new(16, new LevelShape(11, 3, 4)),
        new(18, new LevelShape(11, 2, 4)),
        new(20, new LevelShape(9, 3, 5)),
        new(22, new LevelShape(12, 2, 4)),
        new(24, new LevelShape(9, 2, 5)),
        new(26, new LevelShape(11, 3, 5)),
        new(29, new LevelShape(12, 2, 5)),
    ];

    /// <summary>Every shape of the schedule, in order of introduction.</summary>
    public static IEnumerable<LevelShape> All => s_entries.Select(e => e.Shape);

    /// <summary>The band's ten shapes by role: hard levels, breathers, then the rest.</summary>
    /// <param name="band">The band's index from 0.</param>
    /// <param name="random">The band's own generator.</param>
    /// <param name="usualScore">How hard a board of the shape usually is; it orders the window from easy to hard.</param>
    public static BandShapes ForBand(int band, ref SplitMix random, Func<LevelShape, double> usualScore)
    {
        var introduced = s_entries.Where(e => e.FirstBand <= band && band <= e.LastBand).ToList();
        // Easy to hard; the order of introduction settles equal scores.
        var window = introduced.Skip(Math.Max(0, introduced.Count - Window))
            .OrderBy(e => usualScore(e.Shape)).ToList();
        var fresh = window.Where(e => e.FirstBand == band).Select(e => e.Shape).ToList();

        var hard = new LevelShape[2];
        var hardest = window.Skip(Math.Max(0, window.Count - 3)).ToList();
        for (var i = 0; i < hard.Length; i++)
            hard[i] = hardest[random.Next(hardest.Count)].Shape;
        var breathers = new LevelShape[2];
        var easier = window.Take(Math.Max(1, window.Count / 2)).ToList();
        for (var i = 0; i < breathers.Length; i++)
            breathers[i] = easier[random.Next(easier.Count)].Shape;
        var rest = new LevelShape[BandSize - hard.Length - breathers.Length];
        for (var i = 0; i < rest.Length; i++)
        {
            rest[i] = i < 2 * fresh.Count && i < rest.Length / 2
                ? fresh[i % fresh.Count]
                : window[random.Next(window.Count)].Shape;
        }
        return new BandShapes(hard, breathers, rest);
    }

    private sealed record Entry(int FirstBand, LevelShape Shape, int LastBand = int.MaxValue);
}
