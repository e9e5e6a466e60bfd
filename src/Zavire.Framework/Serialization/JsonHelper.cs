using System.Globalization;
using System.Text;

namespace Zavire.Framework.Serialization;

/// <summary>
/// The lenient scanner behind <see cref="Json.ToObject(string)"/>: one per read. It accepts much that is not JSON
/// (bare words, trailing commas, a missing closing brace); an unreadable number, a "}" inside an array, nesting deeper
/// than <see cref="MaxDepth"/> or a text that ends inside blanks throws. Every read ends in time linear in the text's length.
/// Texts understand the JSON escapes unless told that the text is of the older, unescaped form.
/// </summary>
public sealed class JsonHelper
{
    /// <summary>Objects and arrays nested deeper than this are refused rather than risking the stack.</summary>
    public const int MaxDepth = 256;

    private readonly string _text;
    private readonly int _length;
    private readonly bool _escapes;
    private int _position;
    private int _depth;
    private string _current = "";

    private JsonHelper(string text, bool escapes)
    {
        _text = text;
        _length = text.Length;
        _escapes = escapes;
    }

    /// <summary>The tree of the first object or array in the text; null when the first non-blank character is neither "{" nor "[".</summary>
    /// <param name="text">The text, line breaks already removed.</param>
    /// <param name="escapes">False for the older form, whose texts hold every character as it is and end at the next double quote.</param>
    /// <exception cref="FormatException">The text cannot be scanned.</exception>
    public static JsonData? GetJsonData(string text, bool escapes = true)
    {
        var scanner = new JsonHelper(text, escapes);
        return scanner.NextNonBlank() switch
        {
            "{" => scanner.ReadObject(),
            "[" => scanner.ReadArray(),
            _ => null,
        };
    }

    private string Next() => Read(skipBlanks: false);

    private string NextNonBlank() => Read(skipBlanks: true);

    private string Read(bool skipBlanks)
    {
        if (_position >= _length)
            return _current = "";
        while (true)
        {
            var c = _text[_position++];
            if (c is '\r' or '\n' || (skipBlanks && c == ' '))
            {
                if (_position >= _length)
                    throw new FormatException("The text ends inside blanks.");
                continue;
            }
            return _current = c.ToString();
        }
    }

    private JsonData ReadObject()
    {
        using var level = Nest();
        var node = new JsonData();
        node.SetType(DataType.OBJECT);
        while (_current != "}" && _position < _length)
        {
            if (_current.Length == 0)
                break;
            if (_current != ",")
            {
                var name = ReadName();
                if (name.Length == 0)
                    return node;
                node.SetValue(name, ReadValue());
            }
            NextNonBlank();
        }
        return node;
    }

    private string ReadName()
    {
        var name = new StringBuilder();
        for (var c = _current; c.Length > 0 && c != ":" && c != "}"; c = Next())
            if (c != "\"" && c != "{")
                name.Append(c);
        return name.ToString().Trim();
    }

    private JsonData? ReadValue() => NextNonBlank() switch
    {
        "{" => ReadObject(),
        "[" => ReadArray(),
        _ => ReadScalar(),
    };

    private JsonData ReadArray()
    {
        using var level = Nest();
        var elements = new List<JsonData?>();
        while (true)
        {
            var c = NextNonBlank();
            if (c is "]" or "")
                break;
            // A scalar gives a closing brace back to its container, so inside an array it would be read for ever.
            if (c == "}")
                throw new FormatException($"A \"}}\" inside an array at {_position}.");
            if (c == "{")
                elements.Add(ReadObject());
            else if (c == "[")
                elements.Add(ReadArray());
            else if (c != "," && ReadScalar() is { } scalar)
                elements.Add(scalar);
        }
        var node = new JsonData();
        node.SetValue(elements);
        return node;
    }

    private JsonData? ReadScalar()
    {
        var c = _current;
        var node = new JsonData();
        switch (c)
        {
            case "\"":
                node.SetValue(ReadText());
                return node;
            case "t" or "T" or "f" or "F":
                node.SetValue((c + ReadWord()).ToLowerInvariant() == "true");
                return node;
            case "n" or "N":
                ReadWord();
                return null;
        }
        var word = c + ReadWord();
        if (word.ToLowerInvariant() == "null")
            return null;
        if (word is "}" or "]")
        {
            _position--;
            return null;
        }
        var number = word.Trim();
        node.SetNumber(double.Parse(number, NumberStyles.Float, CultureInfo.InvariantCulture),
            long.TryParse(number, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var integer) ? integer : null);
        return node;
    }

    /// <summary>Characters up to the next "," or double quote (consumed) or "}" / "]" (left for the enclosing node) or the end.</summary>
    private string ReadWord()
    {
        var word = new StringBuilder();
        while (true)
        {
            var c = Next();
            if (c is "" or "\"" or ",")
                break;
            if (c is "}" or "]")
            {
                _position--;
                break;
            }
            word.Append(c);
        }
        return word.ToString();
    }

    private string ReadText()
    {
        var text = new StringBuilder();
        for (var c = Next(); c is not ("" or "\""); c = Next())
        {
            if (_escapes && c == "\\" && TryReadEscape(out var escaped))
                text.Append(escaped);
            else
                text.Append(c);
        }
        return text.ToString();
    }

    private Level Nest()
    {
        if (++_depth > MaxDepth)
            throw new FormatException($"Nested deeper than {MaxDepth} levels.");
        return new Level(this);
    }

    private bool TryReadEscape(out char escaped)
    {
        escaped = '\0';
        if (_position >= _length)
            return false;
        var c = _text[_position];
        escaped = c switch
        {
            '"' or '\\' or '/' => c,
            'b' => '\b',
            'f' => '\f',
            'n' => '\n',
            'r' => '\r',
            't' => '\t',
            _ => '\0',
        };
        if (escaped != '\0')
        {
            _position++;
            return true;
        }
        if (c == 'u' && _position + 4 < _length
            && ushort.TryParse(_text.AsSpan(_position + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
        {
            escaped = (char)code;
            _position += 5;
            return true;
        }
        return false;
    }

    private readonly struct Level(JsonHelper scanner) : IDisposable
    {
        public void Dispose() => scanner._depth--;
    }
}
