namespace Zavire.Engine;

/// <summary>
/// Every process-wide singleton registers how to drop its state (usually from its static constructor),
/// so a new host starts from nothing. <see cref="ResetAll"/> is called by the test fixtures between tests.
/// </summary>
public static class StaticResets
{
    private static readonly List<Action> s_resets = new();

    public static void Register(Action reset)
    {
        lock (s_resets)
            s_resets.Add(reset);
    }

    public static void ResetAll()
    {
        Action[] resets;
        lock (s_resets)
            resets = s_resets.ToArray();
        foreach (var reset in resets)
            reset();
    }
}
