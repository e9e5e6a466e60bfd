using Zavire.Engine;

namespace Zavire.Debug;

/// <summary>
/// The console's stored object: the frame with its settings and the log viewer's pictures, in the built-in resources
/// as "DebuggerSystem". The program puts it into the start scene in every build.
/// </summary>
public static class ConsoleTemplate
{
    public const string Name = "DebuggerSystem";

    /// <summary>Makes the console object from its template; without the template, a bare frame after a warning.</summary>
    public static DebuggerSystem Instantiate()
    {
        if (!ComponentTypes.IsRegistered(nameof(DebuggerSystem)))
            ComponentTypes.Register<DebuggerSystem>();
        var made = BuiltInResources.Load<Template>(Name)?.Instantiate();
        if (made?.GetComponent<DebuggerSystem>() is { } frame)
            return frame;
        EngineLog.Warning("The console template '" + Name + "' is missing; the console starts without its pictures.");
        if (made is not null)
            SceneObject.DestroyImmediate(made);
        return new SceneObject(nameof(DebuggerSystem)).AddComponent<DebuggerSystem>();
    }
}
