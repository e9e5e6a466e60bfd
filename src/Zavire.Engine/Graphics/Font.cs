namespace Zavire.Engine;

/// <summary>
/// A text font: its own family names, then its <see cref="FallbackFamilyNames"/>, then <see cref="FontLibrary.DefaultFamilies"/>.
/// Each character is measured and drawn with the first family that has a glyph for it.
/// </summary>
public sealed class Font : EngineObject
{
    private string[] _chain;
    private string[] _fallbacks = [];
    private readonly Dictionary<(int, bool), FontFace?> _faceFor = new();

    public Font(string name, params string[] familyNames) : base(name)
    {
        FamilyNames = familyNames.Length == 0 ? new[] { name } : familyNames;
        _chain = BuildChain();
    }

    static Font() => StaticResets.Register(() => s_default = null);

    private static Font? s_default;

    /// <summary>The font a text uses when it has none: the bundled families.</summary>
    public static Font Default => s_default ??= new Font("Default", FontLibrary.DefaultFamilies.ToArray());

    /// <summary>True when the bytes hold a JSON family list rather than a font file.</summary>
    public static bool IsFamilyList(ReadOnlySpan<byte> bytes)
    {
        var text = bytes.StartsWith(System.Text.Encoding.UTF8.Preamble) ? bytes[3..] : bytes;
        foreach (var b in text)
            if (b is not ((byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n'))
                return b == (byte)'{';
        return false;
    }

    /// <summary>A font over the families named by {"families":["A","B"]}; null when the text is not of that form.</summary>
    public static Font? FromFamilyList(string name, byte[] utf8) => ReadObject(utf8, root =>
    {
        if (!root.TryGetProperty("families", out var list) || list.ValueKind != System.Text.Json.JsonValueKind.Array)
            return null;
        var families = list.EnumerateArray().Where(e => e.ValueKind == System.Text.Json.JsonValueKind.String)
            .Select(e => e.GetString()!).Where(f => f.Length > 0).ToArray();
        return families.Length == 0 ? null : new Font(name, families);
    });

    /// <summary>
    /// The text of a font asset that is one of the "fonts" folder's faces (<paramref name="family"/>) under the asset's
    /// own name: the face's bytes ship once, in that folder.
    /// </summary>
    public static byte[] FaceReference(string family) =>
        System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, string> { ["face"] = family });

    /// <summary>The family a <see cref="FaceReference"/> names; null for any other bytes.</summary>
    public static string? FaceReferenceOf(byte[] utf8) => !IsFamilyList(utf8) ? null : ReadObject(utf8, root =>
        root.TryGetProperty("face", out var face) && face.ValueKind == System.Text.Json.JsonValueKind.String
            && face.GetString() is { Length: > 0 } family ? family : null);

    // What read makes of the JSON object the bytes hold; null when they hold none.
    private static T? ReadObject<T>(byte[] utf8, Func<System.Text.Json.JsonElement, T?> read) where T : class
    {
        try
        {
            using var doc = System.Text.Json.JsonDocument.Parse(utf8.AsMemory(utf8.AsSpan().StartsWith(System.Text.Encoding.UTF8.Preamble) ? 3 : 0));
            return doc.RootElement.ValueKind == System.Text.Json.JsonValueKind.Object ? read(doc.RootElement) : null;
        }
        // A string of bytes that are not UTF-8 is refused by the reader only when the string is read.
        catch (Exception ex) when (ex is System.Text.Json.JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Family names as given (the fallback families come after them).</summary>
    public IReadOnlyList<string> FamilyNames { get; }

    /// <summary>Every family tried, in order.</summary>
    public IReadOnlyList<string> Chain => _chain;

    /// <summary>Families tried after the font's own and before the bundled ones; setting them changes <see cref="Revision"/>.</summary>
    public IReadOnlyList<string> FallbackFamilyNames
    {
        get => _fallbacks;
        set
        {
            _fallbacks = value.Where(n => !string.IsNullOrWhiteSpace(n)).Select(n => n.Trim()).ToArray();
            _chain = BuildChain();
            _faceFor.Clear();
            Revision++;
        }
    }

    /// <summary>Counts the changes of the chain, so cached layouts know to lay out again.</summary>
    public int Revision { get; private set; }

    /// <summary>The face that draws <paramref name="codepoint"/>; the first face of the chain when none has it; null with no faces at all.</summary>
    public FontFace? FaceFor(int codepoint, bool bold)
    {
        if (_faceFor.TryGetValue((codepoint, bold), out var cached))
            return cached;
        FontFace? first = null;
        FontFace? found = null;
        foreach (var family in _chain)
        {
            var face = FontLibrary.Find(family, bold);
            if (face is null)
                continue;
            first ??= face;
            if (face.HasGlyph(codepoint))
            {
                found = face;
                break;
            }
        }
        found ??= first;
        _faceFor[(codepoint, bold)] = found;
        return found;
    }

    private string[] BuildChain() =>
        FamilyNames.Concat(_fallbacks).Concat(FontLibrary.DefaultFamilies).Distinct(StringComparer.OrdinalIgnoreCase).ToArray();

    /// <summary>The first available face (line metrics come from it).</summary>
    public FontFace? PrimaryFace(bool bold) => FaceFor('A', bold);
}
