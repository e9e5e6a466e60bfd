namespace Zavire.LevelGen;

/// <summary>
/// A small random generator of our own, so that the table does not change with the runtime's random numbers. Each
/// level and each measure starts its own from a derived seed, so that any level can be made again alone.
/// </summary>
internal struct SplitMix(ulong state)
{
    /// <summary>A generator for one use of one level: the table's seed mixed with the level and what it is for.</summary>
    public static SplitMix For(ulong seed, int id, int use) =>
        new(Mix(seed ^ Mix((ulong)id * 0x1_0000_0001UL + (ulong)use)));

    public int Next(int bound)
    {
        state += 0x9E3779B97F4A7C15UL;
        return (int)(Mix(state) % (ulong)bound);
    }

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
