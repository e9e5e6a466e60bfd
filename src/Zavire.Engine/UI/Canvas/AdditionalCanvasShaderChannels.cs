namespace Zavire.Engine;

/// <summary>Vertex channels beyond position, colour and uv0 that a canvas passes on.</summary>
[Flags]
public enum AdditionalCanvasShaderChannels
{
    None = 0,
    TexCoord1 = 1,
    TexCoord2 = 2,
    TexCoord3 = 4,
    Normal = 8,
    Tangent = 16,
}
