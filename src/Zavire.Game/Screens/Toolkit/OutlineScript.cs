using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.UI;

namespace Zavire.Game.Screens.Toolkit;

/// <summary>The plain outline for a material of the outline look: one colour and width, glyphs grown into the margin it draws in.</summary>
public sealed class OutlineScript : BaseMeshEffect
{
    public const string OutlineShaderName = "Unlit/OutlineShader";

    // The mesh is modified on the main thread, one graphic at a time, so every instance shares one list.
    private static readonly List<UIVertex> s_vertexCache = new();

    public Color OutlineColor = Color.White;
    public float m_outlineWidth = 4f;

    public float OutlineWidth
    {
        get => m_outlineWidth;
        set => m_outlineWidth = value;
    }

    public override bool UsesGlyphQuads => true;

    /// <summary>At run time the width scales with the window manager's UI root (min(width / 1080, height / 1920)).</summary>
    protected override void Awake()
    {
        if (GameFrameEntry.GetModule<UIModule>().UIRoot is { } root)
            m_outlineWidth *= MathF.Min(root.Size.X / 1080f, root.Size.Y / 1920f);
        SetParams();
    }

    /// <summary>Checks the graphic and its material, passes uv1 and uv2 on the canvas and writes the two properties.</summary>
    public void SetParams()
    {
        if (SceneObject.GetComponent<Graphic>() is not { } graphic)
        {
            CLog.Error("No Graphic Component !");
            return;
        }
        if (graphic.Material is not { } material)
        {
            CLog.Error("No Material !");
            return;
        }
        if (material.ShaderName != OutlineShaderName)
        {
            CLog.Error("Shader is Not Unlit/OutlineShader");
            return;
        }
        if (SceneObject.GetComponentInParent<Canvas>() is { } canvas)
            canvas.AdditionalShaderChannels |= AdditionalCanvasShaderChannels.TexCoord1 | AdditionalCanvasShaderChannels.TexCoord2;
        material.SetColor("_OutlineColor", OutlineColor);
        material.SetFloat("_OutlineWidth", m_outlineWidth);
    }

    public override bool AddMeshKey(MeshKey key)
    {
        key.Add(m_outlineWidth);
        return true;
    }

    public override void ModifyMesh(UIMesh mesh)
    {
        if (!IsActiveAndEnabled)
            return;
        mesh.GetUIVertexStream(s_vertexCache);
        OutlineVertices.ApplyOutlineExpand(s_vertexCache, m_outlineWidth);
        mesh.Vertices.Clear();
        mesh.Indices.Clear();
        mesh.AddUIVertexTriangleStream(s_vertexCache);
        s_vertexCache.Clear();
    }
}
