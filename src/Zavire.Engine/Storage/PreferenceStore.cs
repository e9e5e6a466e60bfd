using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Zavire.Engine;

/// <summary>
/// The key-value preference store: ints, floats and texts by key, kept in one JSON file in the data folder.
/// Changes live in memory until <see cref="Save"/> (the host saves on quit).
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

    /// <summary>Writes the file when something changed since the last save.</summary>
    public void Save()
    {
        if (!_dirty)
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
        try
        {
            if (JsonNode.Parse(File.ReadAllText(FilePath)) is not JsonObject obj)
                throw new JsonException("the file is not a JSON object");
            foreach (var (key, node) in obj)
                if (node is JsonValue value)
                    _values[key] = (JsonValue)value.DeepClone();
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            // Keep the unreadable file for inspection rather than overwrite it on the next save.
            var aside = FilePath + ".corrupt";
            _log.Error($"Preferences file {FilePath} is unreadable ({ex.Message}); moved to {aside}, starting with defaults.");
            try
            {
                File.Move(FilePath, aside, overwrite: true);
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                _log.Error($"Preferences file {FilePath} could not be moved aside: {moveError.Message}");
            }
            _values.Clear();
        }
    }
}
