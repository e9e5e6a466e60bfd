using System.Text.RegularExpressions;
using Zavire.Testing;

namespace Zavire.Tests.Game;

/// <summary>
/// The game's areas are layers inside one project, so the compiler cannot hold their direction: this does. A lower
/// area that must act on a higher one owns an interface or event that the higher one fills at start-up.
/// </summary>
public sealed partial class AreaLayerTests
{
    private const string Game = "Zavire.Game.";

    // Area, what it must not name, and the parts of those it may.
    public static TheoryData<string, string[], string[]> Rules => new()
    {
        { Game + "Board", [Game + "Flow", Game + "Screens", Game + "Start", "Zavire.Sdk.Ads"], [Game + "Screens.Toolkit"] },
        { Game + "Pour", [Game + "Flow", Game + "Screens", Game + "Start", "Zavire.Sdk.Ads"], [Game + "Screens.Toolkit"] },
        { Game + "Solver", [Game + "Pour", Game + "Levels", Game + "Features", Game + "Flow", Game + "Screens", Game + "Start", "Zavire.Sdk"], [] },
        { Game + "Common", [Game + "Board", Game + "Pour", Game + "Solver", Game + "Levels", Game + "Features", Game + "Flow", Game + "Screens", Game + "Start"], [] },
        { Game + "Screens.Toolkit", [Game + "Board", Game + "Pour", Game + "Solver", Game + "Levels", Game + "Features", Game + "Flow", Game + "Screens", Game + "Start"], [Game + "Screens.Toolkit"] },
        { Game + "Tables", [Game + "Flow", Game + "Screens", Game + "Start"], [Game + "Screens.Toolkit"] },
        { Game + "Features", [Game + "Start"], [] },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void An_area_names_nothing_above_it(string area, string[] forbidden, string[] allowed)
    {
        var found = new List<string>();
        foreach (var file in Directory.EnumerateFiles(RepoFolder.Combine("src", "Zavire.Game"), "*.cs", SearchOption.AllDirectories))
        {
            var text = File.ReadAllText(file);
            if (NamespaceOf(text) is not { } own || !Within(own, area))
                continue;
            foreach (Match name in Named().Matches(text))
            {
                var used = name.Groups["name"].Value;
                if (forbidden.Any(f => Within(used, f)) && !allowed.Any(a => Within(used, a)))
                    found.Add($"{Path.GetFileName(file)}: {used}");
            }
        }
        Assert.True(found.Count == 0, area + " names a higher area:\n" + string.Join("\n", found.Distinct()));
    }

    [Fact]
    public void The_rules_read_usings_and_qualified_names_but_not_the_own_namespace()
    {
        const string text = "using Zavire.Game.Flow;\nnamespace Zavire.Game.Board;\nclass A { Zavire.Game.Screens.X.Y y; }";
        Assert.Equal("Zavire.Game.Board", NamespaceOf(text));
        Assert.Equal(["Zavire.Game.Flow", "Zavire.Game.Screens.X.Y"], Named().Matches(text).Select(m => m.Groups["name"].Value));
    }

    private static bool Within(string name, string area) => name == area || name.StartsWith(area + ".", StringComparison.Ordinal);

    private static string? NamespaceOf(string text) => Namespace().Match(text) is { Success: true } m ? m.Groups[1].Value : null;

    [GeneratedRegex(@"^namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex Namespace();

    // A using or a qualified name anywhere in the code; the namespace declaration itself is not a use.
    [GeneratedRegex(@"(?<!namespace\s+)\b(?<name>Zavire\.(?:Game|Sdk)(?:\.[A-Z]\w*)+)")]
    private static partial Regex Named();
}
