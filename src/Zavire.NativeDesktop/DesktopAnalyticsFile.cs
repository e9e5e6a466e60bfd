using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Zavire.Engine;

namespace Zavire.NativeDesktop;

/// <summary>
/// What a phone's analytics SDK receives, kept on the desktop: every analytics call becomes one JSON line of
/// "analytics.jsonl" in the data folder (the host's wall-clock time, the method, the event id or key, the label or the
/// properties object, the count, duration or type). Once-only calls go out once per install. Lines are buffered and
/// written at the end of a frame that made one, at focus loss, at quit and when the host ends; a file past the size
/// limit becomes "analytics.1.jsonl", replacing the older one. Main thread.
/// </summary>
public sealed class DesktopAnalyticsFile : IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const string RotatedFileName = "analytics.1.jsonl";
    public const long DefaultMaxBytes = 5L * 1024 * 1024;

    private readonly EngineHost _host;
    private readonly string _path;
    private readonly string _rotatedPath;
    private readonly long _maxBytes;
    private readonly AnalyticsOnceIds _once;
    private readonly MemoryStream _pending = new();
    private readonly Action<bool> _onFocus;

    // Labels stay readable in the file; nothing here is shown in a page.
    private static readonly JsonWriterOptions s_lineOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public DesktopAnalyticsFile(EngineHost host, long maxBytes = DefaultMaxBytes)
    {
        _host = host;
        _maxBytes = maxBytes;
        var dir = host.Paths.PersistentDataPath;
        _path = Path.Combine(dir, FileName);
        _rotatedPath = Path.Combine(dir, RotatedFileName);
        _once = new AnalyticsOnceIds(dir, host.Log);
        _onFocus = focus =>
        {
            if (!focus)
                Flush();
        };
        host.AddFrameCallback(FramePhase.EndOfFrame, Flush);
        host.FocusChanged += _onFocus;
        host.Quitting += Flush;
    }

    /// <summary>The native methods this file answers.</summary>
    public static IReadOnlyList<string> Methods { get; } =
    [
        "onEvent", "onEventDuration", "onEventOnlyOnce", "onNewEvent", "onNewEventOnlyOnce", "trackVideoStatic", "onEventHomeApp",
    ];

    public string FilePath => _path;

    /// <summary>Writes one analytics call as a line (once-only calls only the first time); answers nothing.</summary>
    public object? Receive(NativeCall call)
    {
        var args = call.Args;
        switch (call.MethodName)
        {
            case "onEvent":
                Line(call, Text(args, 0), label: Text(args, 1), number: ("count", Int(args, 2)));
                break;
            case "onEventDuration":
                // (id, ms) or (id, label, ms)
                if (args.Count >= 3)
                    Line(call, Text(args, 0), label: Text(args, 1), number: ("duration", Int(args, 2)));
                else
                    Line(call, Text(args, 0), number: ("duration", Int(args, 1)));
                break;
            case "onEventOnlyOnce":
                if (_once.TryAdd("onEventOnlyOnce/" + Text(args, 0) + "/" + Text(args, 1)))
                    Line(call, Text(args, 0), label: Text(args, 1), number: ("count", Int(args, 2)));
                break;
            case "onNewEvent":
                Line(call, Text(args, 0), properties: Text(args, 1) ?? "");
                break;
            case "onNewEventOnlyOnce":
                if (_once.TryAdd("onNewEventOnlyOnce/" + Text(args, 0)))
                    Line(call, Text(args, 0), properties: Text(args, 1) ?? "");
                break;
            case "trackVideoStatic":
                Line(call, null, number: ("type", Int(args, 0)));
                break;
            default:
                Line(call, null);
                break;
        }
        return null;
    }

    /// <summary>Writes the buffered lines to the file, moving a file past the limit aside first.</summary>
    public void Flush()
    {
        if (_pending.Length == 0)
            return;
        try
        {
            if (File.Exists(_path) && new FileInfo(_path).Length >= _maxBytes)
                File.Move(_path, _rotatedPath, overwrite: true);
            using var file = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read);
            _pending.Position = 0;
            _pending.CopyTo(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _host.Log.Error($"Native desktop: {FileName} cannot be written ({ex.Message}); {LineCount()} analytics lines are lost.");
        }
        _pending.SetLength(0);
    }

    public void Dispose()
    {
        Flush();
        _host.RemoveFrameCallback(FramePhase.EndOfFrame, Flush);
        _host.FocusChanged -= _onFocus;
        _host.Quitting -= Flush;
    }

    private void Line(NativeCall call, string? eventId, string? label = null, string? properties = null, (string Name, int? Value) number = default)
    {
        using (var json = new Utf8JsonWriter(_pending, s_lineOptions))
        {
            json.WriteStartObject();
            json.WriteString("time", new DateTimeOffset(_host.WallClock.Now).ToString("o", CultureInfo.InvariantCulture));
            json.WriteString("method", call.MethodName);
            if (eventId is not null)
                json.WriteString("event", eventId);
            if (label is not null)
                json.WriteString("label", label);
            if (properties is not null)
                WriteProperties(json, properties);
            if (number is { Name: { } name, Value: { } value })
                json.WriteNumber(name, value);
            json.WriteEndObject();
        }
        _pending.WriteByte((byte)'\n');
    }

    // The reporter writes an object or nothing; anything else is kept as text so that no event is lost.
    private void WriteProperties(Utf8JsonWriter json, string text)
    {
        if (text.Length == 0)
        {
            json.WriteStartObject("properties");
            json.WriteEndObject();
            return;
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind == JsonValueKind.Object)
            {
                json.WritePropertyName("properties");
                document.RootElement.WriteTo(json);
                return;
            }
        }
        catch (JsonException)
        {
        }
        _host.Log.Warning("Native desktop: analytics properties are not a JSON object; kept as text.");
        json.WriteString("properties_text", text);
    }

    private long LineCount()
    {
        var count = 0L;
        foreach (var b in _pending.GetBuffer().AsSpan(0, (int)_pending.Length))
        {
            if (b == (byte)'\n')
                count++;
        }
        return count;
    }

    private static string? Text(IReadOnlyList<object?> args, int index) =>
        index < args.Count ? Convert.ToString(args[index], CultureInfo.InvariantCulture) : null;

    private static int? Int(IReadOnlyList<object?> args, int index) =>
        index < args.Count && args[index] is int value ? value : null;
}
