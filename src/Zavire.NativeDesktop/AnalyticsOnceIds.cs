using System.Text.Json;
using Zavire.Engine;

namespace Zavire.NativeDesktop;

/// <summary>
/// The once-only analytics ids already sent on this install, in "analytics-once.json" of the data folder, as a phone's
/// native SDK keeps them. A file that does not parse is logged and set aside as "analytics-once.json.corrupt" (numbered after the first) when
/// the next id is saved.
/// </summary>
public sealed class AnalyticsOnceIds
{
    public const string FileName = "analytics-once.json";

    private readonly string _path;
    private readonly LogSink _log;
    private readonly HashSet<string> _ids = new(StringComparer.Ordinal);
    private bool _unreadable;

    public AnalyticsOnceIds(string dataDir, LogSink log)
    {
        _path = Path.Combine(dataDir, FileName);
        _log = log;
        Load();
    }

    public IReadOnlyCollection<string> Ids => _ids;

    /// <summary>The ids of a file's text; null when it is not a JSON array of texts.</summary>
    public static IReadOnlyList<string>? Parse(string text)
    {
        try
        {
            var ids = JsonSerializer.Deserialize<List<string?>>(text);
            return ids?.OfType<string>().ToList();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Adds the id and saves the file; false when the id was sent before.</summary>
    public bool TryAdd(string id)
    {
        if (!_ids.Add(id))
            return false;
        try
        {
            if (_unreadable && File.Exists(_path))
                DamagedFile.SetAside(_path);
            _unreadable = false;
            AtomicFile.WriteAllText(_path, JsonSerializer.Serialize(_ids.Order(StringComparer.Ordinal)));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Native desktop: {FileName} cannot be saved ({ex.Message}); the once-only id {id} is kept for this run only.");
        }
        return true;
    }

    private void Load()
    {
        string text;
        try
        {
            if (!File.Exists(_path))
                return;
            text = DamagedFile.ReadAllText(_path);
        }
        catch (InvalidDataException ex)
        {
            _log.Error($"Native desktop: {ex.Message}.");
            text = "";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Native desktop: {FileName} cannot be read ({ex.Message}); once-only events may be sent again.");
            return;
        }
        if (Parse(text) is { } ids)
        {
            _ids.UnionWith(ids);
            return;
        }
        _unreadable = true;
        _log.Error($"Native desktop: {FileName} is not a list of ids; it is moved aside as {FileName}.corrupt at the next save.");
    }
}
