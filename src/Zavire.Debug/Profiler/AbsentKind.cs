using Zavire.Engine;

namespace Zavire.Debug.Profiler;

/// <summary>Stands for an object kind the engine does not have (meshes, shaders, serialised data): it has no instances, so its page samples nothing.</summary>
public abstract class AbsentKind : EngineObject
{
    private AbsentKind() : base("")
    {
    }
}
