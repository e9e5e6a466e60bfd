using Zavire.Engine;

namespace Zavire.Framework.Resources.Classic;

/// <summary>Copies one atlas sprite's pixels into a texture of its own.</summary>
internal static class AtlasSpriteCopy
{
    public static Texture2D ToTexture(Sprite sprite)
    {
        var rect = sprite.Rect;
        var width = Math.Max(1, (int)rect.Width);
        var height = Math.Max(1, (int)rect.Height);
        var copy = sprite.Texture.CopyRegion((int)rect.X, (int)rect.Y, width, height, sprite.Name);
        copy.Apply();
        return copy;
    }
}
