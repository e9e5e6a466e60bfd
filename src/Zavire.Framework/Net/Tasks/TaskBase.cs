using Zavire.Framework.Kernel;

namespace Zavire.Framework.Net.Tasks;

/// <summary>Base of every pooled task. A larger <see cref="Priority"/> starts earlier; a cleared task is not used again.</summary>
public abstract class TaskBase
{
    /// <summary>Given at creation by the task class's own counter.</summary>
    public int SerialId { get; private set; }

    public int Priority { get; set; }

    /// <summary>Set by the agent when the task has ended, with success or failure; the pool collects it on its next update.</summary>
    public bool Done { get; set; }

    /// <summary>Hears the managers' result codes with their event record; may be null.</summary>
    public Action<int, GameFrameworkEventArgs>? ResultCallBack { get; private set; }

    /// <summary>What the task works on, for reports; null in the base.</summary>
    public virtual string? Description => null;

    /// <summary>Derived tasks clear their own fields first, then call this.</summary>
    public virtual void Clear()
    {
        ResultCallBack = null;
        Done = false;
        SerialId = 0;
        Priority = 0;
    }

    protected void Initialize(int serialId, int priority, Action<int, GameFrameworkEventArgs>? resultCallBack)
    {
        SerialId = serialId;
        Priority = priority;
        ResultCallBack = resultCallBack;
        Done = false;
    }
}
