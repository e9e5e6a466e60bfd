using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Zavire.Engine;
using Zavire.Framework.Kernel;

namespace Zavire.Framework.Serialization;

/// <summary>
/// The framework's own JSON tools for its records: compact writing from public fields, lenient reading into
/// <see cref="JsonData"/> trees, and filling records from trees. Stateless; main thread by use.
/// </summary>
public sealed class Json
{
    private static readonly CultureInfo s_numbers = CultureInfo.GetCultureInfo("en-US");
    private static Json? s_instance;

    static Json() => StaticResets.Register(() => s_instance = null);

    private Json()
    {
    }

    /// <summary>The shared instance.</summary>
    public static Json Instance => s_instance ??= new Json();

    /// <summary>The value as compact JSON from its public fields; texts are escaped as JSON requires.</summary>
    /// <exception cref="GameFrameworkException">The value, or an element of a list in it, is null.</exception>
    public static string ToJson(object? value)
    {
        if (value is null)
            throw new GameFrameworkException("Json.ToJson: the value is null.");
        var text = new StringBuilder();
        WriteValue(text, value);
        return text.ToString();
    }

    /// <summary>The tree as compact JSON.</summary>
    public static string ToJson(JsonData node)
    {
        var text = new StringBuilder();
        WriteNode(text, node);
        return text.ToString();
    }

    /// <summary>The tree of the text, or null when it does not parse.</summary>
    public static JsonData? ToObject(string? text)
    {
        if (text is null)
            return null;
        var flat = text.Replace("\r ", "").Replace("\n ", "").Replace("\r", "").Replace("\n", "");
        try
        {
            return JsonHelper.GetJsonData(flat, escapes: IsStrictJson(flat));
        }
        catch (Exception ex) when (ex is FormatException or OverflowException)
        {
            return null;
        }
    }

    // Older files held texts as they were, so "C:\dir\" ended in a backslash before its closing quote: such a file
    // is no strict JSON, while everything this writer writes is. Strict texts are read with escapes, the rest as written.
    /// <summary>Whether the text is strict JSON throughout.</summary>
    public static bool IsStrictJson(string text)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), new JsonReaderOptions { MaxDepth = JsonHelper.MaxDepth });
        try
        {
            while (reader.Read())
            {
            }
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// Whether the text is one whole object or array whose scalars are JSON's and whose numbers are finite: strict JSON,
    /// or, for an older file whose texts are not escaped, the same read with texts as they were. A truncated file is not
    /// whole, however much of it the lenient reader takes, and a bare NaN or 1e999 is never written (the writer quotes them).
    /// </summary>
    public static bool IsSoundDocument(string text)
    {
        var body = text.Trim();
        if (body.Length == 0 || body[0] is not ('{' or '['))
            return false;
        return IsStrictJson(body) ? StrictNumbersAreFinite(body) : IsSoundUnescaped(body);
    }

    private static bool StrictNumbersAreFinite(string body)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(body), new JsonReaderOptions { MaxDepth = JsonHelper.MaxDepth });
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.Number && !(reader.TryGetDouble(out var d) && double.IsFinite(d)))
                return false;
        }
        return true;
    }

    private static bool IsSoundUnescaped(string body)
    {
        var depth = 0;
        for (var i = 0; i < body.Length; i++)
        {
            var c = body[i];
            if (c == '"')
            {
                i = body.IndexOf('"', i + 1);
                if (i < 0)
                    return false;
            }
            else if (c is '{' or '[')
            {
                depth++;
            }
            else if (c is '}' or ']')
            {
                if (--depth == 0)
                    return i == body.Length - 1;
            }
            else if (IsWordChar(c))
            {
                var end = i;
                while (end < body.Length && IsWordChar(body[end]))
                    end++;
                if (!IsJsonScalar(body[i..end]))
                    return false;
                i = end - 1;
            }
        }
        return false;
    }

    private static bool IsWordChar(char c) => char.IsAsciiLetterOrDigit(c) || c is '-' or '+' or '.';

    private static bool IsJsonScalar(string word) =>
        word is "true" or "false" or "null"
        || (char.IsAsciiDigit(word[^1]) && double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d));

    /// <summary>A record of type T filled from the text; default when the text does not parse.</summary>
    /// <exception cref="FormatException">A member does not convert to its field's type.</exception>
    public static T? ToObject<T>(string? text) =>
        ToObject(text) is { } tree && GetT(typeof(T), tree) is T value ? value : default;

    /// <summary>A value of the type built from the node, or null.</summary>
    /// <exception cref="ArgumentNullException">The node is null.</exception>
    public static object? GetT(Type type, JsonData? node) => JsonFiller.Build(type, node);

    /// <summary>A record of the type filled from an object node; null for a type without public fields.</summary>
    public static object? GetObjT(Type type, JsonData node) => JsonFiller.Fill(type, node);

    private static void WriteValue(StringBuilder text, object value)
    {
        if (value is JsonData node)
        {
            WriteNode(text, node);
            return;
        }
        switch (JsonTools.GetDataType(value.GetType()))
        {
            case DataType.NUMBER:
                text.Append(NumberText(value));
                break;
            case DataType.STRING:
                WriteText(text, (string)value);
                break;
            case DataType.BOOL:
                text.Append((bool)value ? "true" : "false");
                break;
            case DataType.DICTIONARY:
                WriteDictionary(text, value);
                break;
            case DataType.ARRAY:
                WriteArray(text, value);
                break;
            case DataType.OBJECT:
                WriteRecord(text, value);
                break;
        }
    }

    // Shortest texts that read back to the same value. JSON numbers cannot hold NaN and the infinities: they are
    // written as the texts "NaN", "Infinity" and "-Infinity", which the number fields read back.
    private static string NumberText(object value) => value switch
    {
        float f when !float.IsFinite(f) => NonFiniteText(f),
        double d when !double.IsFinite(d) => NonFiniteText(d),
        float f => f.ToString("R", s_numbers),
        double d => d.ToString("R", s_numbers),
        IFormattable n => n.ToString(null, s_numbers),
        _ => value.ToString() ?? "",
    };

    private static string NonFiniteText(double value) =>
        double.IsNaN(value) ? "\"NaN\"" : value > 0 ? "\"Infinity\"" : "\"-Infinity\"";

    private static void WriteDictionary(StringBuilder text, object value)
    {
        if (value is not IDictionary map)
            throw new GameFrameworkException("Json.ToJson: " + value.GetType().FullName + " cannot be enumerated as a map.");
        text.Append('{');
        var first = true;
        foreach (DictionaryEntry entry in map)
        {
            if (entry.Value is null)
                continue;
            if (!first)
                text.Append(',');
            first = false;
            WriteValue(text, entry.Key);
            text.Append(':');
            WriteValue(text, entry.Value);
        }
        text.Append('}');
    }

    private static void WriteArray(StringBuilder text, object value)
    {
        if (value is not IEnumerable elements)
            throw new GameFrameworkException("Json.ToJson: " + value.GetType().FullName + " cannot be enumerated as a list.");
        text.Append('[');
        var first = true;
        foreach (var element in elements)
        {
            if (!first)
                text.Append(',');
            first = false;
            WriteValue(text, element ?? throw new GameFrameworkException("Json.ToJson: a list holds a null element."));
        }
        text.Append(']');
    }

    private static void WriteRecord(StringBuilder text, object value)
    {
        text.Append('{');
        var fields = JsonTools.GetFields(value.GetType());
        for (var i = 0; i < fields.Length; i++)
        {
            if (i > 0)
                text.Append(',');
            WriteText(text, fields[i].Name);
            text.Append(':');
            if (fields[i].GetValue(value) is { } fieldValue)
                WriteValue(text, fieldValue);
            else
                text.Append("null");
        }
        text.Append('}');
    }

    private static void WriteNode(StringBuilder text, JsonData node)
    {
        switch (node.Type)
        {
            case DataType.NUMBER:
                // The node's own text keeps an integer's exact digits; only the non-finite values need their text form.
                text.Append(node.Value is double d && !double.IsFinite(d) || node.Value is float f && !float.IsFinite(f)
                    ? NumberText(node.Value)
                    : node.ToString());
                break;
            case DataType.STRING:
                WriteText(text, node.ToString());
                break;
            case DataType.BOOL:
                text.Append(node.ToString().ToLowerInvariant());
                break;
            case DataType.ARRAY:
                text.Append('[');
                var elements = node.GetList()!;
                for (var i = 0; i < elements.Count; i++)
                {
                    if (i > 0)
                        text.Append(',');
                    WriteNode(text, elements[i]);
                }
                text.Append(']');
                break;
            case DataType.OBJECT:
                text.Append('{');
                var names = node.GetKeys()!;
                for (var i = 0; i < names.Count; i++)
                {
                    if (i > 0)
                        text.Append(',');
                    WriteText(text, names[i]);
                    text.Append(':');
                    if (node.Get(names[i]) is { } member)
                        WriteNode(text, member);
                    else
                        text.Append("null");
                }
                text.Append('}');
                break;
        }
    }

    /// <summary>Appends <paramref name="value"/> as a JSON string: quoted, with quotes, backslashes and control characters
    /// escaped, so that any text reads back as written (the reader also keeps lone backslashes of older files).</summary>
    public static void WriteText(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (var c in value)
        {
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                case '\b': text.Append("\\b"); break;
                case '\f': text.Append("\\f"); break;
                case < ' ': text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
                default: text.Append(c); break;
            }
        }
        text.Append('"');
    }
}
