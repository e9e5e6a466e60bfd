/*
 * Turns a parsed tree into values of a requested type by recursion. Build chooses its branch from
 * the target type's kind, not the node's, and the record, list, array and map builders call it
 * again for their members. No state is kept between calls. A number that does not convert throws
 * out of the whole recursion, so no partly filled record is returned.
 */
using System.Collections;
using System.Globalization;

namespace Zavire.Framework.Serialization;

/// <summary>Builds typed values from <see cref="JsonData"/> trees for <see cref="Json.GetT"/> and <see cref="Json.GetObjT"/>.</summary>
internal static class JsonFiller
{
    public static object? Build(Type type, JsonData? node)
    {
        ArgumentNullException.ThrowIfNull(node);
        switch (JsonTools.GetDataType(type))
        {
            case DataType.OBJECT:
                return Fill(type, node);
            case DataType.ARRAY:
                return type.IsArray ? BuildArray(type.GetElementType()!, node) : BuildList(type, node);
            case DataType.BOOL:
                // A bool's own text is "True", hence the lowering; any text other than "true"
                // gives false instead of throwing.
                return node.ToString().ToLowerInvariant() == "true";
            case DataType.STRING:
                return node.ToString();
            case DataType.NUMBER:
                return ParseNumber(type, node.ToString());
            case DataType.DICTIONARY:
                return BuildMap(type, node);
            default:
                return null;
        }
    }

    public static object? Fill(Type type, JsonData node)
    {
        var fields = JsonTools.GetFields(type);
        if (fields.Length == 0)
            return null;
        // The record stays boxed while it is filled, so a struct type works too: SetValue writes
        // into the box.
        var record = Activator.CreateInstance(type)!;
        foreach (var field in fields)
        {
            // An absent or null member keeps what the constructor put in the field.
            if (node.Get(field.Name) is not { } member)
                continue;
            var kind = JsonTools.GetDataType(field.FieldType);
            if (kind == DataType.OTHER)
                continue;
            var value = Build(field.FieldType, member);
            // A map member without entries leaves the field's own map in place.
            if (kind == DataType.DICTIONARY && value is null)
                continue;
            field.SetValue(record, value);
        }
        return record;
    }

    private static IList BuildList(Type type, JsonData node)
    {
        var list = (IList)Activator.CreateInstance(type)!;
        var elementType = type.GetGenericArguments()[0];
        // Null elements are dropped and later ones move up: three elements with a null in the
        // middle give a list of two.
        for (var k = 0; k < node.Count; k++)
            if (node.Get(k) is { } member && Build(elementType, member) is { } element)
                list.Add(element);
        return list;
    }

    private static Array BuildArray(Type elementType, JsonData node)
    {
        // Sized up front, so elements keep their indexes and a null one leaves the element type's
        // default.
        var array = Array.CreateInstance(elementType, node.Count);
        for (var k = 0; k < node.Count; k++)
            if (node.Get(k) is { } member && Build(elementType, member) is { } element)
                array.SetValue(element, k);
        return array;
    }

    private static IDictionary? BuildMap(Type type, JsonData node)
    {
        var members = node.GetObjDict();
        if (members.Count == 0)
            return null;
        var map = (IDictionary)Activator.CreateInstance(type)!;
        var arguments = type.GetGenericArguments();
        foreach (var (key, member) in members)
        {
            // An array node can fill a map too, its int indexes being the keys. Add throws when
            // two names convert to one key, such as "1" and "01" for int.
            if (Build(arguments[1], member) is { } value)
                map.Add(ConvertKey(key, arguments[0]), value);
        }
        return map;
    }

    private static object ConvertKey(object key, Type keyType)
    {
        if (key.GetType() == keyType)
            return key;
        var text = Convert.ToString(key, CultureInfo.InvariantCulture) ?? "";
        if (keyType == typeof(int))
            return int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
        if (keyType == typeof(float))
            return float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        if (keyType == typeof(double))
            return double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        return text;
    }

    private static object ParseNumber(Type type, string text)
    {
        // Integers are parsed from the node's text, not through double, so 9007199254740993 keeps
        // its last digit; "1.5" throws.
        if (type == typeof(int))
            return int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
        if (type == typeof(long))
            return long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
        // Also takes the texts "NaN" and "Infinity", which the writer quotes.
        var number = double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        if (type == typeof(float))
            return (float)number;
        return number;
    }
}
