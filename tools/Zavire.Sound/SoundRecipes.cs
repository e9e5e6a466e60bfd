namespace Zavire.Sound;

/// <summary>
/// The game's one-shot sounds, each a short recipe. Peaks stay at or below 0.7 of full scale (about -3 dBFS) and the
/// small, frequent sounds lower still, so none is louder than the music.
/// </summary>
public static class SoundRecipes
{
    /// <summary>File name (under Audio/Once/) to its recipe.</summary>
    public static IReadOnlyList<(string File, Func<Voice> Make)> All { get; } = new (string, Func<Voice>)[]
    {
        ("Click.wav", Click),
        ("Pour.wav", Pour),
        ("Land.wav", Land),
        ("Complete.wav", Complete),
        ("Win.wav", Win),
        ("Coin.wav", Coin),
        ("Tap.wav", Tap),
    };

    /// <summary>A glassy click when a cup is lifted: a bright glass tick over a tiny tap of noise.</summary>
    public static Voice Click() => new Voice(0.14)
        .Partial(0, 2350, 0.5, 0.0015, 0.028)
        .Partial(0, 3710, 0.3, 0.001, 0.018)
        .Partial(0, 5230, 0.15, 0.001, 0.010)
        .Noise(0, 0.02, 0.25, 6000, 0.0005, 0.004, 11)
        .Finish(0.55, 0.04);

    /// <summary>Balls sliding over: a soft rising glide with a breath of air.</summary>
    public static Voice Pour() => new Voice(0.42)
        .Partial(0, 420, 0.45, 0.04, 0.14, to: 880, glide: 0.26, vibrato: 0.01)
        .Partial(0, 840, 0.12, 0.04, 0.10, to: 1760, glide: 0.26)
        .Noise(0, 0.42, 0.12, 1200, 0.06, 0.12, 23)
        .Finish(0.45, 0.12);

    /// <summary>A ball landing: a light wooden tick with a small drop in pitch.</summary>
    public static Voice Land() => new Voice(0.12)
        .Partial(0, 1020, 0.6, 0.001, 0.022, to: 760, glide: 0.03)
        .Partial(0, 2650, 0.18, 0.001, 0.008)
        .Noise(0, 0.01, 0.12, 4000, 0.0005, 0.002, 31)
        .Finish(0.45, 0.04);

    /// <summary>A cup completed: two bell notes a fifth apart, in a small room.</summary>
    public static Voice Complete() => new Voice(0.9)
        .Bell(0, 1318.5, 0.5, 0.32)
        .Bell(0.07, 1975.5, 0.4, 0.28)
        .Room(0.09, 0.28, 3)
        .Finish(0.6, 0.15);

    /// <summary>The level is won: a rising arpeggio to a bright chord, with sparkles on top.</summary>
    public static Voice Win()
    {
        var v = new Voice(1.9);
        var notes = new[] { 523.25, 659.25, 783.99, 1046.5 };
        for (var i = 0; i < notes.Length; i++)
            v.Mallet(i * 0.11, notes[i], 0.5, 0.22);
        foreach (var f in new[] { 523.25, 659.25, 783.99, 1046.5 })
            v.Mallet(0.48, f, 0.3, 0.55);
        v.Bell(0.48, 2093, 0.16, 0.5);
        foreach (var (t, f) in new[] { (0.62, 3136.0), (0.74, 2637.0), (0.86, 3951.0), (0.98, 3520.0) })
            v.Partial(t, f, 0.08, 0.002, 0.09);
        return v.Room(0.11, 0.3, 4).Finish(0.7, 0.35);
    }

    /// <summary>Coins: the classic two-note jingle, softened into a bell.</summary>
    public static Voice Coin() => new Voice(0.5)
        .Bell(0, 987.77, 0.45, 0.06)
        .Bell(0.075, 1318.5, 0.55, 0.2)
        .Partial(0.075, 2637, 0.08, 0.002, 0.1)
        .Room(0.07, 0.2, 2)
        .Finish(0.55, 0.12);

    /// <summary>A soft button tap: a rounded low pop.</summary>
    public static Voice Tap() => new Voice(0.1)
        .Partial(0, 560, 0.6, 0.002, 0.02, to: 380, glide: 0.025)
        .Partial(0, 1500, 0.1, 0.001, 0.006)
        .Finish(0.4, 0.035);
}
