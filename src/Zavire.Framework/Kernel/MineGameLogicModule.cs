using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Storage;

namespace Zavire.Framework.Kernel;

/// <summary>The module that holds the game's logic controls and drives them in registration order.</summary>
public sealed class MineGameLogicModule : GameFrameModule
{
    private readonly List<IControl> _controls = new();

    public override int Priority => ModulePriority.GameModuleLogicModule;

    /// <summary>The registered controls, in registration order.</summary>
    public IReadOnlyList<IControl> Controls => _controls;

    public override void Init(object?[]? args)
    {
        _controls.Clear();
        CompleteInit();
    }

    public override void Start()
    {
    }

    public override void Update(float elapse, float realElapse)
    {
        foreach (var control in _controls)
            control.Updata(elapse, realElapse);
    }

    public override void Shutdown()
    {
        DataManagerPool.Instance.OnRelease();
        foreach (var control in _controls)
            control.OnDispose();
        _controls.Clear();
    }

    /// <summary>Adds a control once; a second registration of the same control is reported and ignored.</summary>
    public void RegisterLogicCtr(IControl ctrl, bool initNow)
    {
        if (_controls.Contains(ctrl))
        {
            EngineLog.Warning("逻辑控制类[" + ctrl.GetType().Name + "]已经被注册");
            return;
        }
        _controls.Add(ctrl);
        if (initNow)
            ctrl.OnInit();
    }

    /// <summary>With <paramref name="full"/>, initialises every control by position, so one registered meanwhile is initialised too.</summary>
    public void InitCtrl(bool full)
    {
        DataManagerPool.Instance.autoRegister = full;
        DataManagerPool.Instance.OnInit();
        if (!full)
        {
            CLog.Log("框架急速模式启动");
            return;
        }
        for (var i = 0; i < _controls.Count; i++)
            _controls[i].OnInit();
    }
}
