using System.Collections;
using Zavire.Engine;

namespace Zavire.Framework.Core;

/// <summary>Thin wrappers of the engine's object destruction. Main thread.</summary>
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

    private static IEnumerator DestroyLater(EngineObject obj, float delaySeconds)
    {
        yield return new WaitSeconds(delaySeconds);
        if (obj.IsAlive())
            SceneObject.Destroy(obj);
    }
}
