using System.Collections;
using System.Numerics;
using Zavire.Engine;

namespace Zavire.Framework.SceneHelpers;

/// <summary>Thin wrappers of the engine's object creation from templates and destruction. Main thread.</summary>
public static class GlobalOrbetEngineAPI
{
    /// <summary>Destroys the object at the end of the frame; nothing for null.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is not null)
            SceneObject.Destroy(obj);
    }

    /// <summary>Destroys the object after <paramref name="delaySeconds"/> of scaled game time; nothing for null.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds)
    {
        if (obj is not null)
            EngineHost.RequireCurrent().Routines.Start(DestroyLater(obj, delaySeconds));
    }

    /// <summary>A live copy of the template as a root of the active scene.</summary>
    public static SceneObject Instantiate(Template template) => template.Instantiate();

    /// <summary>A live copy of the template at a world position and rotation.</summary>
    public static SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation) => template.Instantiate(position, rotation);

    /// <summary>A live copy of the template, answered by its root's component T (null when the root has none).</summary>
    public static T? Instantiate<T>(Template template) where T : Component => Instantiate(template).GetComponent<T>();

    public static T? Instantiate<T>(Template template, Vector3 position, Quaternion rotation) where T : Component =>
        Instantiate(template, position, rotation).GetComponent<T>();

    private static IEnumerator DestroyLater(EngineObject obj, float delaySeconds)
    {
        yield return new WaitSeconds(delaySeconds);
        if (obj.IsAlive())
            SceneObject.Destroy(obj);
    }
}
