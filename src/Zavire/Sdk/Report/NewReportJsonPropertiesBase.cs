using System.Reflection;

namespace Zavire.Sdk.Report;

/// <summary>Base of every analytics event record: the game name plus the event's own nullable properties.</summary>
// Incomplete: the records carry only the properties the level flow fills; the rest land with the analytics layer.
public class NewReportJsonPropertiesBase
{
    public string game_name { get; set; } = "";

    /// <summary>The event name: the record's class name, e.g. "game_start".</summary>
    public virtual string GetEventKey() => GetType().Name;

    /// <summary>Empties every property but <see cref="game_name"/>: texts become "", everything else no value.</summary>
    public virtual void ClearProperties()
    {
        foreach (var property in WritableProperties())
            property.SetValue(this, property.PropertyType == typeof(string) ? "" : null);
    }

    /// <summary>The properties that hold a value, by name, in declaration order; the game name last.</summary>
    public IReadOnlyDictionary<string, object?> Snapshot()
    {
        var values = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var property in WritableProperties())
        {
            var value = property.GetValue(this);
            if (value is not null && !(value is string text && text.Length == 0))
                values[property.Name] = value;
        }
        if (game_name.Length > 0)
            values[nameof(game_name)] = game_name;
        return values;
    }

    private IEnumerable<PropertyInfo> WritableProperties() =>
        GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.CanWrite && p.Name != nameof(game_name));
}
