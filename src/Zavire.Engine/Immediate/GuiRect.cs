using System.Numerics;

namespace Zavire.Engine.Immediate;

/// <summary>A rectangle of the immediate-mode GUI: x and y of the top-left corner, y growing downwards, in GUI units.</summary>
public readonly record struct GuiRect(float X, float Y, float Width, float Height)
{
    public static GuiRect Zero => default;

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    /// <summary>Edges count as inside on the top and left, outside on the bottom and right.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public GuiRect Offset(float dx, float dy) => this with { X = X + dx, Y = Y + dy };

    /// <summary>The rectangle shrunk by an offset on each side (never below zero size).</summary>
    public GuiRect Inset(GuiOffset o) => new(X + o.Left, Y + o.Top, Math.Max(0, Width - o.Horizontal), Math.Max(0, Height - o.Vertical));

    /// <summary>The overlap of two rectangles; zero size when they do not meet.</summary>
    public GuiRect Intersect(GuiRect other)
    {
        var x = Math.Max(X, other.X);
        var y = Math.Max(Y, other.Y);
        var w = Math.Min(XMax, other.XMax) - x;
        var h = Math.Min(YMax, other.YMax) - y;
        return new GuiRect(x, y, Math.Max(0, w), Math.Max(0, h));
    }

    public override string ToString() => $"({X:0.##}, {Y:0.##}, {Width:0.##}, {Height:0.##})";
}
