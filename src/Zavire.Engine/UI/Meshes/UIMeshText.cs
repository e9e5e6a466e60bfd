using System.Numerics;

namespace Zavire.Engine;

/// <summary>A text run in a graphic's mesh; <see cref="Origin"/> is the left end of its baseline in local units.</summary>
public record struct UIMeshText(string Text, Vector2 Origin, float Size, Color Color, bool Bold);
