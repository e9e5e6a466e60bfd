using Zavire.Framework.Kernel;

namespace Zavire.Framework.StateMachines;

/// <summary>The procedures of the application, run as one state machine whose owner is this manager. Main thread only.</summary>
public interface IProcedureManager
{
    /// <summary>The current procedure; null before the start.</summary>
    /// <exception cref="GameFrameworkException">No procedures are registered (before Register or after Shutdown); likewise for every member.</exception>
    ProcedureBase? CurrentProcedure { get; }

    /// <summary>Seconds spent in the current procedure.</summary>
    float CurrentProcedureTime { get; }

    /// <summary>Enters the procedure of class <typeparamref name="T"/>.</summary>
    void StartProcedure<T>() where T : ProcedureBase;

    /// <inheritdoc cref="StartProcedure{T}"/>
    void StartProcedure(Type procedureType);

    bool HasProcedure<T>() where T : ProcedureBase;

    bool HasProcedure(Type procedureType);

    /// <summary>The procedure of exactly that class, or null.</summary>
    ProcedureBase? GetProcedure<T>() where T : ProcedureBase;

    /// <inheritdoc cref="GetProcedure{T}"/>
    ProcedureBase? GetProcedure(Type procedureType);
}
