using Zavire.Engine;
using Zavire.Framework.Resources.Classic;

namespace Zavire.Framework.Kernel;

/// <summary>
/// The game-specific steps of <see cref="GameStartEntry"/>'s start-up chain, as a component on the same object:
/// patching, the configuration tables, the game's settings, procedures and logic controls, and the game's start.
/// </summary>
public abstract class IGameStart : Component
{
    /// <summary>The entry this companion belongs to; set when the entry starts.</summary>
    public GameStartEntry? gameStartEntry { get; internal set; }

    /// <summary>The core modules are ready: do the game's update or patch step, then call <see cref="LoadingUIShow"/>.</summary>
    public abstract void InitPatchManager();

    /// <summary>In place of the classic configuration load when the package stack is in use.</summary>
    public virtual void InitConfig_newRes()
    {
    }

    /// <summary>The configuration bundle arrived: build the game's tables, then call <see cref="InitConfigOver"/>.</summary>
    public abstract void InitConfig(ResourcesInfo? bundle);

    /// <summary>The last step of the chain.</summary>
    public abstract void StartGame();

    public virtual void MnieGameProjectSetting()
    {
    }

    public virtual void RegisterProcedure()
    {
    }

    public virtual void RegisterLogicCtr()
    {
    }

    public virtual void SetLayerCollisionMatrix()
    {
    }

    /// <summary>Runs the entry's loading step.</summary>
    public void LoadingUIShow() => gameStartEntry?.LoadingUIShow();

    /// <summary>Runs the entry's game-logic start.</summary>
    public void InitConfigOver() => gameStartEntry?.StartGameLogic();
}
