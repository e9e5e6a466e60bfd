namespace Zavire.Engine;

/// <summary>A named drawing look with float properties; shared by every graphic that uses it.</summary>
public sealed class Material : EngineObject
{
    /// <summary>The float property that <see cref="MaterialLook.Bright"/> reads.</summary>
    public const string BrightnessProperty = "_Bright";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public Material(string name, MaterialLook look = MaterialLook.Normal) : base(name)
    {
        Look = look;
    }

    public MaterialLook Look { get; set; }

    /// <summary>Factor of the bright look (the "_Bright" property), 1.5 when unset.</summary>
    public float Brightness => GetFloat(BrightnessProperty, 1.5f);

    public void SetFloat(string property, float value) => _floats[property] = value;

    public float GetFloat(string property, float fallback = 0f) => _floats.GetValueOrDefault(property, fallback);

    public bool HasProperty(string property) => _floats.ContainsKey(property);
}
