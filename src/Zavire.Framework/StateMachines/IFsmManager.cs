using Zavire.Framework.Kernel;

namespace Zavire.Framework.StateMachines;

/// <summary>The state machine registry: machines keyed by owner type and name. Main thread only.</summary>
public interface IFsmManager
{
    /// <summary>Registered machines.</summary>
    int Count { get; }

    bool HasFsm<T>() where T : class;

    bool HasFsm<T>(string name) where T : class;

    /// <summary>The machine of owner type <typeparamref name="T"/> and no name, or null.</summary>
    IFsm<T>? GetFsm<T>() where T : class;

    /// <summary>The machine of owner type <typeparamref name="T"/> and that name, or null.</summary>
    IFsm<T>? GetFsm<T>(string name) where T : class;

    /// <summary>Every registered machine, in registration order.</summary>
    FsmBase[] GetAllFsms();

    /// <inheritdoc cref="CreateFsm{T}(string, T, FsmState{T}[])"/>
    IFsm<T> CreateFsm<T>(T owner, params FsmState<T>[] states) where T : class;

    /// <summary>Creates and registers a machine, not started; every state's OnInit runs, in array order.</summary>
    /// <exception cref="GameFrameworkException">The full name is taken, the owner is null, or the states are null, empty, hold a null or a class twice.</exception>
    IFsm<T> CreateFsm<T>(string name, T owner, params FsmState<T>[] states) where T : class;

    /// <inheritdoc cref="DestroyFsm{T}(string)"/>
    bool DestroyFsm<T>() where T : class;

    /// <summary>Shuts the machine down and unregisters it.</summary>
    /// <returns>False when no such machine is registered.</returns>
    bool DestroyFsm<T>(string name) where T : class;

    /// <inheritdoc cref="DestroyFsm{T}(string)"/>
    /// <exception cref="GameFrameworkException"><paramref name="fsm"/> is null.</exception>
    bool DestroyFsm<T>(IFsm<T> fsm) where T : class;
}
