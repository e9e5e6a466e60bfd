using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Zavire.Engine;

/// <summary>
/// The key-value preference store: ints, floats and texts by key, kept in one JSON file in the data folder.
/// Changes live in memory until <see cref="Save"/> (the host saves on quit). A file that cannot be read, or that is
/// corrupt and cannot be moved aside, is never written over: the run goes on with defaults and saves nothing.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>The file name inside the data folder.</summary>
    public const string FileName = "preferences.json";

    private static readonly JsonSerializerOptions s_fileOptions = new()
    {
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly Dictionary<string, JsonValue> _values = new(StringComparer.Ordinal);
    private readonly LogSink _log;
    private bool _dirty;
    private bool _keepFile;

    public PreferenceStore(string filePath, LogSink log)
    {
        FilePath = filePath;
        _log = log;
        Load();
    }

    public string FilePath { get; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.TryGetValue<int>(out var i) ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && (v.TryGetValue<float>(out var f) || TryGetNamedFloat(v, out f)) ? f : defaultValue;

    // JSON numbers cannot hold NaN and the infinities: the file keeps them as the texts "NaN", "Infinity" and "-Infinity".
    private static bool TryGetNamedFloat(JsonValue value, out float f)
    {
        f = 0f;
        return value.TryGetValue<string>(out var text) && text is "NaN" or "Infinity" or "-Infinity"
            && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out f);
    }

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.TryGetValue<string>(out var s) ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value));

    public void SetFloat(string key, float value) => Set(key, JsonValue.Create(value));

    public void SetString(string key, string value) => Set(key, JsonValue.Create(value));

    public void DeleteKey(string key) => _dirty |= _values.Remove(key);

    public void DeleteAll()
    {
        _dirty |= _values.Count > 0;
        _values.Clear();
    }

    private void Set(string key, JsonValue value)
    {
        _values[key] = value;
        _dirty = true;
    }

    /// <summary>True when the file found at start is kept as it is, so <see cref="Save"/> writes nothing this run.</summary>
    public bool KeepsFile => _keepFile;

    /// <summary>Writes the file when something changed since the last save.</summary>
    public void Save()
    {
        if (!_dirty || _keepFile)
            return;
        var obj = new JsonObject();
        foreach (var (key, value) in _values)
            obj[key] = value.DeepClone();
        try
        {
            AtomicFile.WriteAllText(FilePath, obj.ToJsonString(s_fileOptions));
            _dirty = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences could not be saved to {FilePath}: {ex.Message}");
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
            return;
        string text;
        try
        {
            text = DamagedFile.ReadAllText(FilePath);
        }
        catch (InvalidDataException ex)
        {
            KeepAside(ex.Message);
            return;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Not ours to judge: the file may be fine for another user or after the disk recovers.
            _keepFile = true;
            _log.Error($"Preferences file {FilePath} cannot be read ({ex.Message}); it is left as it is and not written this run, starting with defaults.");
            return;
        }
        try
        {
            if (JsonNode.Parse(text) is not JsonObject obj)
                throw new JsonException("the file is not a JSON object");
            foreach (var (key, node) in obj)
            {
                // Only numbers and texts are ever written: anything else is a damaged file, not a setting.
                if (node is not JsonValue value || value.GetValueKind() is not (JsonValueKind.Number or JsonValueKind.String))
                    throw new JsonException($"the value of \"{key}\" is no number or text");
                _values[key] = (JsonValue)value.DeepClone();
            }
        }
        catch (JsonException ex)
        {
            _values.Clear();
            KeepAside(ex.Message);
        }
    }

    // Keep the corrupt file for inspection rather than overwrite it on the next save.
    private void KeepAside(string problem)
    {
        try
        {
            var aside = DamagedFile.SetAside(FilePath);
            _log.Error($"Preferences file {FilePath} is corrupt ({problem}); moved to {aside}, starting with defaults.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _keepFile = true;
            _log.Error($"Preferences file {FilePath} is corrupt ({problem}) and could not be moved aside ({ex.Message}); it is left as it is and not written this run, starting with defaults.");
        }
    }
}
