namespace Zavire.Engine;

/// <summary>A component that rewrites the mesh of the graphic on its object each time it is drawn (outline, shadow, gradients).</summary>
public abstract class BaseMeshEffect : Component
{
    /// <summary>Called with the graphic's mesh in local units; only while this component is active and enabled.</summary>
    public abstract void ModifyMesh(UIMesh mesh);
}
