namespace Zavire.Engine;

/// <summary>A loaded asset that can be copied into live scene objects (a template). Implemented by the template system's asset.</summary>
public interface IObjectTemplate
{
    /// <summary>A new root object tree of the active scene, built from the template; the caller owns it.</summary>
    SceneObject Instantiate();
}
