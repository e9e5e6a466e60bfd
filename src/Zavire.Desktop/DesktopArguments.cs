using System.Globalization;

namespace Zavire.Desktop;

/// <summary>The program's command line: <c>--frames N</c>, <c>--screenshot FILE</c>, <c>--data-dir DIR</c>, <c>--scene NAME</c>, <c>--help</c>.</summary>
public sealed record DesktopArguments
{
    public const string Usage = "usage: Zavire.Desktop [--frames N] [--screenshot FILE] [--data-dir DIR] [--scene start|ui-demo] [--help]";

    /// <summary>The scenes the program can start with.</summary>
    public static IReadOnlyList<string> Scenes { get; } = ["start", "ui-demo"];

    /// <summary>Frames to run before quitting; 0 runs until the window is closed.</summary>
    public int Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>The persistent data folder; null leaves it to the environment variable or the per-user default.</summary>
    public string? DataDir { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>One of <see cref="Scenes"/>; "start" unless given.</summary>
    public string Scene { get; init; } = "start";

    /// <summary>Parses the arguments; on failure <paramref name="error"/> says what is wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopArguments parsed, out string error)
    {
        parsed = new DesktopArguments();
        error = string.Empty;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var option = args[i];
            if (option is "--help" or "-h")
            {
                parsed = parsed with { ShowHelp = true };
                continue;
            }
            if (option is not ("--frames" or "--screenshot" or "--data-dir" or "--scene"))
            {
                error = $"unknown argument '{option}'";
                return false;
            }
            if (!seen.Add(option))
            {
                error = $"{option} is given twice";
                return false;
            }
            if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]) || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                error = $"{option} needs a value";
                return false;
            }
            var value = args[++i];
            switch (option)
            {
                case "--frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    {
                        error = $"--frames takes a whole number of at least 1, not '{value}'";
                        return false;
                    }
                    parsed = parsed with { Frames = frames };
                    break;
                case "--scene":
                    if (!Scenes.Contains(value))
                    {
                        error = $"--scene takes one of {string.Join(", ", Scenes)}, not '{value}'";
                        return false;
                    }
                    parsed = parsed with { Scene = value };
                    break;
                case "--screenshot":
                    parsed = parsed with { ScreenshotPath = value };
                    break;
                default:
                    parsed = parsed with { DataDir = value };
                    break;
            }
        }
        return true;
    }
}
