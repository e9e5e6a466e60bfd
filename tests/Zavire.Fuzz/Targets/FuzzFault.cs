namespace Zavire.Fuzz.Targets;

/// <summary>A broken promise of a parser that threw nothing (a saved value that does not read back, say).</summary>
public sealed class FuzzFault(string message) : Exception(message)
{
    public static void Unless(bool holds, string message)
    {
        if (!holds)
            throw new FuzzFault(message);
    }
}
