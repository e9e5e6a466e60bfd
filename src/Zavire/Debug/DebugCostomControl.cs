using Zavire.Engine;

namespace Zavire.Debug;

/// <summary>The debug console's command page: one button per registered function, each given the page's input text.</summary>
// Incomplete: keeps the functions in order until the console lands and draws them with their input field.
public static class DebugCostomControl
{
    private static readonly List<(string Label, Action<string> Handler)> s_functions = new();

    static DebugCostomControl() => StaticResets.Register(s_functions.Clear);

    public static IReadOnlyList<(string Label, Action<string> Handler)> Functions => s_functions;

    public static void AddFunction(string label, Action<string> handler) => s_functions.Add((label, handler));

    /// <summary>Runs the function under <paramref name="label"/> with <paramref name="input"/>, as its button would; false when there is none.</summary>
    public static bool Invoke(string label, string input)
    {
        foreach (var (name, handler) in s_functions)
        {
            if (name != label)
                continue;
            handler(input);
            return true;
        }
        return false;
    }
}
