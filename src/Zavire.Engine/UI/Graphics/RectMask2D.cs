namespace Zavire.Engine;

/// <summary>Clips everything below it to its rectangle (screen-aligned bounds); draws outside are dropped.</summary>
public sealed class RectMask2D : Component
{
}
