using System.Numerics;
using Zavire.Engine;

namespace Zavire.Testing;

/// <summary>Draws of a render list built by hand, for tests of what consumes the list.</summary>
public static class TestDraws
{
    /// <summary>An upright quad with its lower-left corner at (<paramref name="x"/>, <paramref name="y"/>), in screen pixels with y up, showing the whole texture.</summary>
    public static RenderCommand Quad(Texture2D texture, float x, float y, float width, float height, Color color) => new()
    {
        Kind = RenderCommandKind.Quad,
        Texture = texture,
        P0 = new Vector2(x, y),
        P1 = new Vector2(x + width, y),
        P2 = new Vector2(x + width, y + height),
        P3 = new Vector2(x, y + height),
        UvMax = Vector2.One,
        Color = color,
    };
}
