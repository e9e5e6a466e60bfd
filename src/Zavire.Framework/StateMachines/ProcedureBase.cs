using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;

namespace Zavire.Framework.StateMachines;

/// <summary>
/// Base of every procedure: a state of the procedure machine that writes a procedure log line when entered and when left.
/// Overrides call these base hooks first.
/// </summary>
public abstract class ProcedureBase : FsmState<IProcedureManager>
{
    protected internal override void OnEnter(IFsm<IProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        CLog.LogProcedure("Enter '" + TypeFullName.Of(GetType()) + "' procedure.");
    }

    protected internal override void OnLeave(IFsm<IProcedureManager> fsm, bool isShutdown)
    {
        base.OnLeave(fsm, isShutdown);
        CLog.LogProcedure("Leave '" + TypeFullName.Of(GetType()) + "' procedure.");
    }
}
