using System.Numerics;
using System.Text.Json;

namespace Zavire.Engine;

/// <summary>A named drawing look with float, colour and vector properties; shared by every graphic that uses it.</summary>
public sealed class Material : EngineObject
{
    /// <summary>The float property that <see cref="MaterialLook.Bright"/> reads.</summary>
    public const string BrightnessProperty = "_Bright";

    /// <summary>The integer property that, at 1, clips every draw of the material to <see cref="ClipAreaProperty"/>.</summary>
    public const string ClipSwitchProperty = "_IsClip";

    /// <summary>The vector property of the clip area: x min, y min, x max, y max, in world units.</summary>
    public const string ClipAreaProperty = "_Area";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);

    public Material(string name, MaterialLook look = MaterialLook.Normal) : base(name)
    {
        Look = look;
    }

    /// <summary>A private copy of <paramref name="source"/>: its look and every property.</summary>
    public Material(Material source) : base(source.Name)
    {
        Look = source.Look;
        foreach (var (k, v) in source._floats)
            _floats[k] = v;
        foreach (var (k, v) in source._vectors)
            _vectors[k] = v;
    }

    public MaterialLook Look { get; set; }

    /// <summary>The name of the shader the look stands for, as templates name it.</summary>
    public string ShaderName => ShaderNameOf(Look);

    public static string ShaderNameOf(MaterialLook look) => look switch
    {
        MaterialLook.FontOutline => "UI/TextEffect/FontOutline",
        MaterialLook.Outline => "Unlit/OutlineShader",
        MaterialLook.Grey => "UI/Grey",
        MaterialLook.Bright => "UI/Bright",
        MaterialLook.Flash => "UI/Flash",
        MaterialLook.MarkGrey => "UI/MarkGrey",
        _ => "UI/Default",
    };

    /// <summary>Factor of the bright look (the "_Bright" property), 1.5 when unset.</summary>
    public float Brightness => GetFloat(BrightnessProperty, 1.5f);

    public void SetFloat(string property, float value) => _floats[property] = value;

    public float GetFloat(string property, float fallback = 0f) => _floats.GetValueOrDefault(property, fallback);

    /// <summary>An integer property; kept with the floats, as a shader sees it.</summary>
    public void SetInt(string property, int value) => _floats[property] = value;

    public int GetInt(string property, int fallback = 0) =>
        _floats.TryGetValue(property, out var v) ? (int)v : fallback;

    /// <summary>The world rectangle the material's draws are clipped to, when its clip switch is 1.</summary>
    public bool TryGetClipArea(out Rect area)
    {
        if (GetInt(ClipSwitchProperty) != 1 || !_vectors.TryGetValue(ClipAreaProperty, out var v))
        {
            area = default;
            return false;
        }
        area = Rect.MinMax(v.X, v.Y, Math.Max(v.X, v.Z), Math.Max(v.Y, v.W));
        return true;
    }

    public void SetColor(string property, Color value) => _vectors[property] = new Vector4(value.R, value.G, value.B, value.A);

    public Color GetColor(string property, Color fallback) =>
        _vectors.TryGetValue(property, out var v) ? new Color(v.X, v.Y, v.Z, v.W) : fallback;

    public void SetVector(string property, Vector4 value) => _vectors[property] = value;

    public Vector4 GetVector(string property, Vector4 fallback = default) => _vectors.GetValueOrDefault(property, fallback);

    public bool HasProperty(string property) => _floats.ContainsKey(property) || _vectors.ContainsKey(property);

    /// <summary>
    /// A material from its stored form {"look":"Grey","floats":{"_Bright":1.5}} (both members optional); null when the
    /// bytes are not such an object or name an unknown look.
    /// </summary>
    public static Material? Decode(string name, byte[] utf8)
    {
        try
        {
            using var doc = JsonDocument.Parse(utf8.AsMemory(utf8.AsSpan().StartsWith(System.Text.Encoding.UTF8.Preamble) ? 3 : 0));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return null;
            var look = MaterialLook.Normal;
            if (root.TryGetProperty("look", out var l)
                && (l.ValueKind != JsonValueKind.String || !Enum.TryParse(l.GetString(), ignoreCase: false, out look) || !Enum.IsDefined(look)))
                return null;
            var material = new Material(name, look);
            if (root.TryGetProperty("floats", out var floats) && floats.ValueKind == JsonValueKind.Object)
                foreach (var f in floats.EnumerateObject())
                    if (f.Value.ValueKind == JsonValueKind.Number && f.Value.TryGetSingle(out var v) && float.IsFinite(v))
                        material.SetFloat(f.Name, v);
            return material;
        }
        // A string of bytes that are not UTF-8 is refused by the reader only when the string is read.
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
