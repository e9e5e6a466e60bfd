using System.Collections.Concurrent;
using System.Reflection;

namespace Zavire.Sdk.Report;

/// <summary>
/// The public properties of a record class in member order: the class's own in declaration order, then each base's,
/// so that the game name comes last. Read once per class.
/// </summary>
internal static class ReportProperties
{
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> s_byType = new();

    public static PropertyInfo[] Of(Type type) => s_byType.GetOrAdd(type, static t =>
    {
        var all = new List<PropertyInfo>();
        for (var level = t; level is not null && level != typeof(object); level = level.BaseType)
        {
            all.AddRange(level.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(p => p.CanRead && p.GetIndexParameters().Length == 0)
                .OrderBy(p => p.MetadataToken));
        }
        return all.ToArray();
    });

    /// <summary>The text a property's value is written as, "" when it has none: a text as it is, a nullable bool as
    /// "true" or "false", anything else (nullable int in every record) in decimal.</summary>
    public static string ValueText(object? value) => value switch
    {
        null => "",
        string text => text,
        bool flag => flag ? "true" : "false",
        IFormattable number => number.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
