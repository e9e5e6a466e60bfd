using System.Collections;
using System.Globalization;

namespace Zavire.Framework.Serialization;

/// <summary>
/// One node of a tree read by the framework's JSON tools: a scalar (number, text, bool), an array (members under
/// the indexes 0 … <see cref="Count"/> - 1) or an object (members under their names, in first-set order).
/// </summary>
public sealed class JsonData
{
    private readonly Dictionary<object, JsonData?> _members = new();
    private readonly List<string> _keys = new();
    private HashSet<string>? _keySet;
    private string _type = "";
    private int _count;
    private object? _value;
    private string? _exactText;

    /// <summary>The node's kind name (<see cref="DataType"/>); "" for a new node.</summary>
    public string Type => _type;

    /// <summary>Elements of an array node; 0 otherwise.</summary>
    public int Count => _count;

    /// <summary>The scalar held by a number, text or bool node; null for arrays and objects.</summary>
    public object? Value => _value;

    public JsonData? this[object key]
    {
        get => Get(key);
        // Unlike SetValue(key, node), the indexer leaves the key order alone.
        set => _members[key] = value;
    }

    public void SetType(string type) => _type = type;

    /// <summary>Holds a scalar; the kind follows the value's type.</summary>
    public void SetValue(object? v)
    {
        _value = v;
        _exactText = null;
        _type = v is null ? "" : JsonTools.GetDataType(v.GetType());
    }

    /// <summary>Holds a number read from text; an integer keeps its exact digits, which a double cannot hold beyond 2^53.</summary>
    internal void SetNumber(double value, long? exactInteger)
    {
        SetValue(value);
        _exactText = exactInteger?.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Stores a member (replacing an earlier one); a new key is appended to the key order.</summary>
    public void SetValue(object key, JsonData? node)
    {
        _members[key] = node;
        var text = KeyText(key);
        // A set beside the list keeps long arrays and objects linear to build.
        if ((_keySet ??= new HashSet<string>(StringComparer.Ordinal)).Add(text))
            _keys.Add(text);
    }

    /// <summary>Makes this an array node of the elements.</summary>
    public void SetValue(IReadOnlyList<JsonData?>? list)
    {
        _type = DataType.ARRAY;
        _count = list?.Count ?? 0;
        for (var i = 0; i < _count; i++)
            SetValue(i, list![i]);
    }

    public JsonData? Get(object key) => _members.TryGetValue(key, out var node) ? node : null;

    /// <summary>The member names of an object node; null for any other kind.</summary>
    public List<string>? GetKeys() => _type == DataType.OBJECT ? _keys : null;

    /// <summary>The elements of an array node, in index order; null for any other kind.</summary>
    public List<JsonData>? GetList()
    {
        if (_type != DataType.ARRAY)
            return null;
        var list = new List<JsonData>();
        if (_value is IEnumerable elements and not string)
        {
            foreach (var element in elements)
            {
                var node = new JsonData();
                node.SetValue(element);
                list.Add(node);
            }
            return list;
        }
        for (var i = 0; i < _count; i++)
            if (Get(i) is { } node)
                list.Add(node);
        return list;
    }

    public Dictionary<object, JsonData?> GetObjDict() => _members;

    /// <summary>The scalar's text ("en-US" numbers); "" without a value.</summary>
    public override string ToString() => _exactText ?? (_value is null ? "" : Convert.ToString(_value, CultureInfo.InvariantCulture) ?? "");

    /// <exception cref="FormatException">The value is no integer.</exception>
    public int ToInt() => _value is null ? 0 : int.Parse(ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <exception cref="FormatException">The value is no number.</exception>
    public float ToFloat() => _value is null ? 0f : float.Parse(ToString(), NumberStyles.Float, CultureInfo.InvariantCulture);

    public bool ToBool() => _value is not null && ToString().ToLowerInvariant() == "true";

    /// <summary>The node as a plain value: the element list, a bool, a float or a text.</summary>
    public object ToValue() => _type switch
    {
        DataType.ARRAY => GetList()!,
        DataType.BOOL => ToBool(),
        DataType.NUMBER => ToFloat(),
        _ => ToString(),
    };

    private static string KeyText(object key) => Convert.ToString(key, CultureInfo.InvariantCulture) ?? "";
}
