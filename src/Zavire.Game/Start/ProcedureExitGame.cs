using Zavire.Framework.Kernel;
using Zavire.Framework.StateMachines;
using Zavire.Framework.Storage;

namespace Zavire.Game.Start;

/// <summary>The last procedure, entered on "ReadyExitGame": saves the player's data and announces the exit.</summary>
public sealed class ProcedureExitGame : ProcedureBase
{
    protected override void OnEnter(IFsm<IProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        RequestExit();
    }

    // The level progress and coins live in the data models, so they are saved with the preferences, not after them.
    private static void RequestExit()
    {
        UserDataPrefs.OnSave();
        DataManagerPool.Instance.SaveData();
        MsgDispatcher.SendMessage(Zavire.Framework.Kernel.GlobalEventType.ExitGame);
    }
}
