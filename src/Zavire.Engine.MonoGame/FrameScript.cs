using System.Globalization;
using System.Numerics;
using System.Text;

namespace Zavire.Engine.MonoGame;

/// <summary>
/// A scripted run of the window: one step a line, "frames N", "click PATH", "wait PATH [FRAMES]" (until the object is
/// active; 600 frames unless given), "screenshot FILE", "tap X Y" (a click at a window pixel, from the top-left, for
/// controls that are no scene object) and "send OBJECT METHOD [TEXT]" (a message to the named object's components, as
/// the native side sends them); blank lines and lines starting with "#" are skipped. The
/// window asks it for each frame's input, so clicks go through the real event system; the real mouse is ignored.
/// </summary>
public sealed class FrameScript
{
    public const int DefaultWaitFrames = 600;

    /// <summary>Most characters of a bad line that its error shows.</summary>
    public const int MaxShownLine = 80;

    private readonly IReadOnlyList<Step> _steps;
    private int _step;
    private int _framesInStep;
    private Vector2 _pointer;
    private bool _shotAsked;

    private FrameScript(IReadOnlyList<Step> steps) => _steps = steps;

    /// <summary>Why the script stopped early, or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>Set when a "screenshot" step asks for the frame just drawn; the window writes it and clears this.</summary>
    public string? PendingScreenshot { get; set; }

    public bool IsFinished => Failure is not null || _step >= _steps.Count;

    private enum Kind
    {
        Frames,
        Click,
        Wait,
        Screenshot,
        Tap,
        Send,
    }

    private sealed record Step(Kind Kind, string Text, int Count, int Line, Vector2 Point = default);

    /// <summary>Reads a script; null and <paramref name="error"/> (with its line number) when a line is not a step.</summary>
    public static FrameScript? Parse(string text, out string? error)
    {
        error = null;
        var steps = new List<Step>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var space = line.IndexOf(' ');
            var verb = space < 0 ? line : line[..space];
            var rest = space < 0 ? "" : line[(space + 1)..].Trim();
            Step? step = verb switch
            {
                "frames" when Count(rest) is { } n => new Step(Kind.Frames, "", n, i + 1),
                "click" when rest.Length > 0 => new Step(Kind.Click, rest, 0, i + 1),
                "wait" when rest.Length > 0 => WaitStep(rest, i + 1),
                "screenshot" when rest.Length > 0 => new Step(Kind.Screenshot, rest, 0, i + 1),
                "tap" => TapStep(rest, i + 1),
                "send" when rest.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries).Length >= 2 => new Step(Kind.Send, rest, 0, i + 1),
                _ => null,
            };
            if (step is null)
            {
                error = $"line {i + 1}: '{Shown(line)}' is not a step (frames N, click PATH, wait PATH [FRAMES], screenshot FILE, tap X Y, send OBJECT METHOD [TEXT])";
                return null;
            }
            steps.Add(step);
        }
        return new FrameScript(steps);
    }

    /// <summary>
    /// A line as an error message shows it: control and format characters (escape, bidirectional overrides) as "\\xNN"
    /// or "\\uNNNN", and at most <see cref="MaxShownLine"/> characters of it, so a terminal shows what the file holds.
    /// </summary>
    private static string Shown(string line)
    {
        var cut = line.Length <= MaxShownLine ? line.Length : char.IsHighSurrogate(line[MaxShownLine - 1]) ? MaxShownLine - 1 : MaxShownLine;
        var shown = new StringBuilder(cut + 8);
        foreach (var ch in line.AsSpan(0, cut))
        {
            if (char.IsControl(ch) || char.GetUnicodeCategory(ch) == UnicodeCategory.Format)
                shown.Append(ch <= '\xff' ? $"\\x{(int)ch:x2}" : $"\\u{(int)ch:x4}");
            else
                shown.Append(ch);
        }
        return cut < line.Length ? shown.Append('…').ToString() : shown.ToString();
    }

    private static Step? WaitStep(string rest, int line)
    {
        var last = rest.LastIndexOf(' ');
        if (last > 0 && Count(rest[(last + 1)..]) is { } frames)
            return new Step(Kind.Wait, rest[..last].TrimEnd(), frames, line);
        return new Step(Kind.Wait, rest, DefaultWaitFrames, line);
    }

    private static Step? TapStep(string rest, int line)
    {
        var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length == 2
            && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
            && float.IsFinite(x) && float.IsFinite(y)
            ? new Step(Kind.Tap, rest, 0, line, new Vector2(x, y))
            : null;
    }

    private static int? Count(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : null;

    /// <summary>The input of the coming frame; null once the script has ended or failed.</summary>
    public InputFrame? NextInput()
    {
        while (!IsFinished)
        {
            var step = _steps[_step];
            switch (step.Kind)
            {
                case Kind.Frames:
                    if (_framesInStep++ < step.Count)
                        return InputFrame.Pointer(_pointer, false);
                    break;
                case Kind.Wait:
                    if (SceneObject.Find(step.Text) is { IsActiveInHierarchy: true })
                        break;
                    if (_framesInStep++ >= step.Count)
                    {
                        Fail(step, $"'{step.Text}' was not active within {step.Count} frames");
                        return null;
                    }
                    return InputFrame.Pointer(_pointer, false);
                case Kind.Click:
                    // Hover, press, release: three frames, as a hand on a mouse makes them. Each aims anew, since the
                    // object's rectangle is laid out by the frames that pass.
                    if (_framesInStep < 3)
                    {
                        if (Aim(step) is not { } target)
                            return null;
                        _pointer = target;
                        return InputFrame.Pointer(_pointer, _framesInStep++ == 1);
                    }
                    break;
                case Kind.Tap:
                    if (_framesInStep < 3)
                    {
                        // Pointer positions count from the bottom edge.
                        var height = EngineHost.Current?.Screen.Height ?? 0;
                        _pointer = new Vector2(step.Point.X, height - step.Point.Y);
                        return InputFrame.Pointer(_pointer, _framesInStep++ == 1);
                    }
                    break;
                case Kind.Send:
                    var words = step.Text.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries);
                    EngineHost.Current?.SendMessage(words[0], words[1], words.Length > 2 ? words[2] : null);
                    break;
                case Kind.Screenshot:
                    if (!_shotAsked)
                    {
                        PendingScreenshot = step.Text;
                        _shotAsked = true;
                        return InputFrame.Pointer(_pointer, false);
                    }
                    // A slow frame makes the window skip draws: the script waits (a while at most) until the window
                    // has written this screenshot, so later steps neither change what it shows nor take its place.
                    if (PendingScreenshot is not null && _framesInStep++ < DefaultWaitFrames)
                        return InputFrame.Pointer(_pointer, false);
                    _shotAsked = false;
                    break;
            }
            _step++;
            _framesInStep = 0;
        }
        return null;
    }

    private Vector2? Aim(Step step)
    {
        if (SceneObject.Find(step.Text) is not { } obj)
        {
            Fail(step, $"no active object at '{step.Text}'");
            return null;
        }
        if (ScreenPoints.CenterOf(obj, out var problem) is not { } point)
        {
            Fail(step, problem!);
            return null;
        }
        return point;
    }

    private void Fail(Step step, string why) => Failure = $"script line {step.Line} ({step.Kind.ToString().ToLowerInvariant()}): {why}";
}
