using System.Collections.Concurrent;
using System.Reflection;
using Zavire.Engine;

namespace Zavire.Framework.Serialization;

/// <summary>Sorts types into the kinds of <see cref="DataType"/> and lists the serialisable fields of record types.</summary>
public static class JsonTools
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    static JsonTools() => StaticResets.Register(s_fields.Clear);

    /// <summary>The kind of a type: number, string, bool, dictionary, array, object or other.</summary>
    public static string GetDataType(Type type)
    {
        if (type == typeof(int) || type == typeof(float) || type == typeof(double) || type == typeof(long))
            return DataType.NUMBER;
        if (type == typeof(string))
            return DataType.STRING;
        if (type == typeof(bool))
            return DataType.BOOL;
        if (type.IsGenericType)
        {
            var arguments = type.GetGenericArguments().Length;
            if (arguments > 1)
                return DataType.DICTIONARY;
            if (arguments == 1)
                return DataType.ARRAY;
        }
        if (type.IsArray)
            return DataType.ARRAY;
        if (type.IsClass || type.IsInterface)
            return DataType.OBJECT;
        return GetFields(type).Length > 0 ? DataType.OBJECT : DataType.OTHER;
    }

    /// <summary>The public instance fields of a record type, base class first, each class in declaration order.</summary>
    public static FieldInfo[] GetFields(Type type) => s_fields.GetOrAdd(type, static t =>
    {
        var levels = new List<Type>();
        for (var level = t; level is not null && level != typeof(object); level = level.BaseType)
            levels.Insert(0, level);
        return levels
            .SelectMany(level => level.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .OrderBy(field => field.MetadataToken))
            .ToArray();
    });
}
