/*
 * Turns the command-line arguments into an immutable settings record, or into one error text that
 * names the first problem found. TryParse walks the arguments from left to right, splits off the
 * value of an option, and hands the pair to TryApply, which checks it and replaces the record with
 * a changed copy. The s_options table decides which names count as options with a value, and it
 * also feeds the help text. Static initialisers run in textual order, so s_options has to stay
 * above Help, which reads it. Nothing here touches files, the window or the environment.
 */
using System.Globalization;

namespace Zavire.Desktop;

/// <summary>The program's command line: <c>--frames N</c>, <c>--screenshot FILE</c>, <c>--data-dir DIR</c>, <c>--scene NAME</c>,
/// <c>--script FILE</c>, <c>--size WxH</c>, <c>--fast</c>, <c>--help</c>;
/// every option with a value also takes the <c>--option=value</c> form.</summary>
public sealed record DesktopArguments
{
    /// <summary>
    /// The scene names are typed out here separately from Scenes, which is the list the parser
    /// checks, so a new scene has to be added to both.
    /// </summary>
    public const string Usage = "usage: Zavire.Desktop [--frames N] [--screenshot FILE] [--data-dir DIR] [--scene start|ui-demo|art|art:PAGE|effects|languages|board|ads|unlock-ball|unlock-head|tutorial|race|race-won|race-lost] [--level N] [--skins BALL,CUP[,BG]] [--script FILE] [--size WxH] [--fast] [--help]";

    /// <summary>The scenes the program can start with.</summary>
    public static IReadOnlyList<string> Scenes { get; } = ["start", "ui-demo", "art", "effects", "languages", "board", "ads", "unlock-ball", "unlock-head", "tutorial", "race", "race-won", "race-lost"];

    /// <summary>The options that take a value, each with the line <c>--help</c> prints for it.</summary>
    private static readonly (string Name, string Value, string Description)[] s_options =
    [
        ("--frames", "N", "run N frames (at least 1), then quit through the normal quit path; without it the window runs until closed"),
        ("--screenshot", "FILE", "write the last frame as a PNG to FILE when the window closes"),
        ("--data-dir", "DIR", "keep the player's data in DIR (ZAVIRE_DATA_DIR does the same; default: the per-user data folder)"),
        ("--scene", "NAME", "start with scene NAME: start (the game, the default), ui-demo, art (art:PAGE opens the art view at that page), effects (the configured effects over a test cup; a click on its button plays the cup tap sound), languages (every language's caption; a click switches the language), board (a level's board on a plain canvas, see --level), ads (that board with buttons that show the simulated banner, interstitial and rewarded video), unlock-ball or unlock-head (the game with the unlock popup of a ball skin or a head over its home window), tutorial (the game with the bottom-pour tutorial over the level once it is started), race (the game with a race halfway through), or race-won or race-lost (the game with a race just ended third or fourth, its result window over the home window)"),
        ("--level", "N", "the level the board and ads scenes show (at least 1; default 1)"),
        ("--skins", "B,C[,G]", "the ball, cup and (optionally) background skin ids the board scene puts in use (default: the saved ones)"),
        ("--script", "FILE", "drive the window by the steps of FILE, one a line, then quit: frames N (run N frames), click PATH (click the object at the full path from a scene root, or the first active object of a bare name), wait PATH [FRAMES] (until the object is active, 600 frames unless given), screenshot FILE, tap X Y (press and release at window pixel X,Y from the top left), send OBJECT METHOD [TEXT] (deliver a message to the named object, as the native side answers); the mouse is ignored"),
        ("--size", "WxH", "the window's starting client size in pixels, each side 200 to 4096 (default 540x960)"),
    ];

    /// <summary>What <c>--help</c> prints: the usage line, one line per option, and how the program ends.</summary>
    public static string Help { get; } = string.Join(Environment.NewLine,
    [
        Usage,
        .. s_options.Select(o => $"  {o.Name + " " + o.Value,-20}{o.Description}"),
        $"  {"--fast",-20}with --frames or --script: run the frames back to back, each still a 1/60 s step of the game, drawing only those a screenshot needs",
        $"  {"--help, -h",-20}print this help and exit",
        "Every option with a value also takes the form --option=value.",
        "Exit codes: 0 done; 1 no display, no graphics device, a damaged installation, an unusable data folder,",
        "an unwritten screenshot or a crash (the reason is on standard error); 2 bad arguments or a script that does not read;",
        "3 a run with --frames or --script whose start-up could not go on, or that met a damaged bundle or a window",
        "that could not be loaded (its error screen was shown);",
        "4 a script step that could not be done (named on standard error).",
        "Without a display, set SDL_VIDEODRIVER=offscreen to run headless.",
    ]);

    /// <summary>Frames to run before quitting; 0 runs until the window is closed.</summary>
    public int Frames { get; init; }

    /// <summary>
    /// Null unless given. The text is kept as typed; the parser does not check that the file can be
    /// written.
    /// </summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The script file that drives the window, or null.</summary>
    public string? ScriptPath { get; init; }

    /// <summary>The persistent data folder; null leaves it to the environment variable or the per-user default.</summary>
    public string? DataDir { get; init; }

    /// <summary>
    /// The remaining arguments are still parsed after this is set, so a bad one fails the parse
    /// even next to --help.
    /// </summary>
    public bool ShowHelp { get; init; }

    /// <summary>Runs the frames of a scripted run back to back (see <c>DesktopWindowOptions.Fast</c>).</summary>
    public bool Fast { get; init; }

    /// <summary>One of <see cref="Scenes"/>; "start" unless given.</summary>
    public string Scene { get; init; } = "start";

    /// <summary>The page the art view opens at ("art:3"); 0 unless given.</summary>
    public int ScenePage { get; init; }

    /// <summary>The level the board scene shows; 1 unless given.</summary>
    public int Level { get; init; } = 1;

    /// <summary>The skin ids the board scene puts in use (ball, cup, background); empty unless given.</summary>
    public IReadOnlyList<int> Skins { get; init; } = [];

    /// <summary>The window's starting client size in pixels.</summary>
    public int Width { get; init; } = 540;

    /// <summary>
    /// Set together with Width by --size, so both sides have passed the 200 to 4096 check or both
    /// are the defaults.
    /// </summary>
    public int Height { get; init; } = 960;

    /// <summary>Parses the arguments; on failure <paramref name="error"/> says what is wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopArguments parsed, out string error)
    {
        // On failure this holds whatever was applied before the bad argument, so it is only
        // meaningful when the method returns true.
        parsed = new DesktopArguments();
        error = string.Empty;
        // Holds only options with a value. The flags are handled before it is consulted, so
        // repeating --fast or --help is harmless.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var option = args[i];
            // Flags are compared before any '=' is split off, so "--help=x" falls through to the
            // table lookup and is refused as unknown.
            if (option is "--help" or "-h")
            {
                parsed = parsed with { ShowHelp = true };
                continue;
            }
            if (option == "--fast")
            {
                parsed = parsed with { Fast = true };
                continue;
            }
            string? value = null;
            // The split is at the first '=', so a value may contain more of them:
            // "--script=a=b.txt" gives the option "--script" and the value "a=b.txt".
            var equals = option.IndexOf('=', StringComparison.Ordinal);
            if (option.StartsWith("--", StringComparison.Ordinal) && equals > 0)
            {
                value = option[(equals + 1)..];
                option = option[..equals];
            }
            // The index has not moved yet, so the message can quote the whole argument as typed,
            // including a part after '='.
            if (!s_options.Any(o => o.Name == option))
            {
                error = $"unknown argument '{args[i]}'";
                return false;
            }
            // Add returns false for a name already present. The name was split from its value
            // above, so "--level 2 --level=3" counts as a repeat.
            if (!seen.Add(option))
            {
                error = $"{option} is given twice";
                return false;
            }
            if (value is null)
            {
                // A following argument that starts with two dashes is taken for the next option,
                // so "--frames --fast" reports a missing value. A value that really begins that
                // way has to use the '=' form.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    error = $"{option} needs a value";
                    return false;
                }
                // Advancing the index consumes the value, so the loop does not read it again as an
                // option.
                value = args[++i];
            }
            // Reached by "--data-dir=" and by a quoted blank argument, which both forms let
            // through up to here.
            if (string.IsNullOrWhiteSpace(value))
            {
                error = $"{option} needs a value";
                return false;
            }
            if (!TryApply(ref parsed, option, value, out error))
                return false;
        }
        // Checked after the loop so that the order of the options does not matter. Frames is 0
        // only when --frames was not given, since that option refuses 0; asking for help lifts the
        // requirement.
        if (parsed is { Fast: true, Frames: 0, ScriptPath: null, ShowHelp: false })
        {
            error = "--fast needs --frames or --script: a window the player drives runs in real time";
            return false;
        }
        return true;
    }

    /// <summary>
    /// Expects a name from s_options and a value that is not blank. The record is replaced only
    /// once the value has passed its checks, so a refused value leaves it unchanged.
    /// </summary>
    private static bool TryApply(ref DesktopArguments parsed, string option, string value, out string error)
    {
        error = string.Empty;
        switch (option)
        {
            case "--frames":
                // NumberStyles.None accepts digits alone, so "+5", "-5", " 5" and "1,000" fail, as
                // does 2147483648, which overflows an int.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                {
                    error = $"--frames takes a whole number of at least 1, not '{value}'";
                    return false;
                }
                parsed = parsed with { Frames = frames };
                return true;
            case "--scene":
                var page = 0;
                var scene = value;
                // "art:3" becomes scene "art" with page 3. "art:" fails because no digits are
                // left, and plain "art" skips this block and keeps page 0. No upper limit is
                // applied to the page.
                if (value.StartsWith("art:", StringComparison.Ordinal))
                {
                    scene = "art";
                    if (!int.TryParse(value.AsSpan(4), NumberStyles.None, CultureInfo.InvariantCulture, out page))
                    {
                        error = $"--scene art:PAGE takes a page number, not '{value}'";
                        return false;
                    }
                }
                // The comparison is case-sensitive, and the scene has already lost its page
                // suffix, so the list needs only "art".
                if (!Scenes.Contains(scene))
                {
                    error = $"--scene takes one of {string.Join(", ", Scenes)}, not '{value}'";
                    return false;
                }
                parsed = parsed with { Scene = scene, ScenePage = page };
                return true;
            case "--level":
                // Only the lower bound can be checked here; the board scene limits the number to
                // the available levels once its tables are loaded.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var level) || level < 1)
                {
                    error = $"--level takes a whole number of at least 1, not '{value}'";
                    return false;
                }
                parsed = parsed with { Level = level };
                return true;
            case "--skins":
                // Split keeps empty entries, so "3,,5" yields three parts and the empty one fails
                // to parse.
                var ids = value.Split(',');
                var parsedIds = new List<int>();
                foreach (var id in ids)
                {
                    // Stopping early leaves fewer parsed ids than parts, which the count
                    // comparison below turns into the error: "3,x,5" ends with one id against
                    // three parts.
                    if (!int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var skin) || skin < 1)
                        break;
                    parsedIds.Add(skin);
                }
                if (parsedIds.Count != ids.Length || ids.Length is < 2 or > 3)
                {
                    error = $"--skins takes two or three skin ids separated by commas (ball,cup[,background]), not '{value}'";
                    return false;
                }
                // Position gives the meaning: ball, cup, then background. Whether an id exists is
                // found out by the board scene, which logs a warning and skips an unknown one.
                parsed = parsed with { Skins = parsedIds };
                return true;
            case "--screenshot":
                parsed = parsed with { ScreenshotPath = value };
                return true;
            case "--script":
                parsed = parsed with { ScriptPath = value };
                return true;
            case "--size":
                // The pattern needs exactly two parts around a lowercase 'x': "1080x1920" gives
                // 1080 and 1920, while "1080X1920" stays one part and is refused.
                if (value.Split('x') is not [var w, var h]
                    || !int.TryParse(w, NumberStyles.None, CultureInfo.InvariantCulture, out var width)
                    || !int.TryParse(h, NumberStyles.None, CultureInfo.InvariantCulture, out var height)
                    || width is < 200 or > 4096 || height is < 200 or > 4096)
                {
                    error = $"--size takes WIDTHxHEIGHT in pixels, each 200 to 4096, not '{value}'";
                    return false;
                }
                parsed = parsed with { Width = width, Height = height };
                return true;
            // Only --data-dir arrives here, because TryParse lets through just the names in
            // s_options. An option added to that table needs its own case above, or its value
            // would be stored as the data folder.
            default:
                parsed = parsed with { DataDir = value };
                return true;
        }
    }
}
