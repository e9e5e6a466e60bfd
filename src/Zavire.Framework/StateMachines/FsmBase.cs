namespace Zavire.Framework.StateMachines;

/// <summary>What <see cref="FsmManager"/> needs of a state machine of any owner type.</summary>
public abstract class FsmBase
{
    private protected FsmBase(string? name, string fullName)
    {
        Name = name ?? "";
        FullName = fullName;
    }

    /// <summary>The name given at creation; "" when none was given.</summary>
    public string Name { get; }

    /// <summary>The key of the machine in <see cref="FsmManager"/>.</summary>
    public string FullName { get; }

    public abstract Type OwnerType { get; }

    public abstract int FsmStateCount { get; }

    public abstract bool IsRunning { get; }

    public abstract bool IsDestroyed { get; }

    /// <summary>Full name of the current state's class; null when not running.</summary>
    public abstract string? CurrentStateName { get; }

    public abstract float CurrentStateTime { get; }

    /// <summary>Called by the manager once per frame.</summary>
    internal abstract void Update(float elapse, float realElapse);

    /// <summary>Called by the manager only: leaves the current state, destroys every state and the data.</summary>
    internal abstract void Shutdown();
}
