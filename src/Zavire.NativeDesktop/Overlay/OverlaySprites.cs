using System.Numerics;
using Zavire.Engine;

namespace Zavire.NativeDesktop.Overlay;

/// <summary>The overlay's pictures, drawn here so the native side needs no asset files.</summary>
internal static class OverlaySprites
{
    /// <summary>A white rounded square with a soft edge, nine-sliced so the corners keep their shape at any size.</summary>
    public static Sprite Rounded(int size, int radius)
    {
        var texture = new Texture2D(size, size, "NativeOverlayRounded");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var cx = Math.Clamp(x + 0.5f, radius, size - radius);
                var cy = Math.Clamp(y + 0.5f, radius, size - radius);
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(cx, cy)) - radius;
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, Math.Clamp(0.5f - d, 0f, 1f)));
            }
        }
        texture.Apply();
        var border = radius + 1f;
        return Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f, new Vector4(border, border, border, border), "NativeOverlayRounded");
    }
}
