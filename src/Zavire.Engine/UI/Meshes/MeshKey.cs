using System.Numerics;
using Zavire.Engine.Animation;

namespace Zavire.Engine;

/// <summary>
/// What a graphic's built mesh was made from besides its own vertices: values and references that mesh effects and
/// looks read. Two equal keys over equal vertices give the same mesh, so the last one is drawn again.
/// </summary>
public sealed class MeshKey
{
    private readonly List<long> _values = new();
    private readonly List<object?> _references = new();

    public void Clear()
    {
        _values.Clear();
        _references.Clear();
    }

    public void Add(long value) => _values.Add(value);

    // Compared by bits: a NaN equals itself, and -0 against 0 only costs a rebuild.
    public void Add(float value) => _values.Add(BitConverter.SingleToInt32Bits(value));

    public void Add(bool value) => _values.Add(value ? 1 : 0);

    public void Add(Vector2 value)
    {
        Add(value.X);
        Add(value.Y);
    }

    public void Add(Color value)
    {
        Add(value.R);
        Add(value.G);
        Add(value.B);
        Add(value.A);
    }

    /// <summary>An object compared by reference (a material, a texture, an effect).</summary>
    public void AddReference(object? reference) => _references.Add(reference);

    public void Add(Gradient gradient)
    {
        Add((long)gradient.Mode);
        var colors = gradient.ColorKeys;
        Add(colors.Count);
        for (var i = 0; i < colors.Count; i++)
        {
            Add(colors[i].Color);
            Add(colors[i].Time);
        }
        var alphas = gradient.AlphaKeys;
        Add(alphas.Count);
        for (var i = 0; i < alphas.Count; i++)
        {
            Add(alphas[i].Alpha);
            Add(alphas[i].Time);
        }
    }

    public void Add(AnimationCurve curve)
    {
        Add((long)curve.PreWrapMode);
        Add((long)curve.PostWrapMode);
        Add(curve.Length);
        for (var i = 0; i < curve.Length; i++)
        {
            var k = curve[i];
            Add(k.Time);
            Add(k.Value);
            Add(k.InTangent);
            Add(k.OutTangent);
        }
    }

    public bool SameAs(MeshKey other)
    {
        if (_references.Count != other._references.Count)
            return false;
        for (var i = 0; i < _references.Count; i++)
            if (!ReferenceEquals(_references[i], other._references[i]))
                return false;
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_values)
            .SequenceEqual(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(other._values));
    }

    public void CopyFrom(MeshKey other)
    {
        Clear();
        _values.AddRange(other._values);
        _references.AddRange(other._references);
    }
}
