/*
 * Checks the module that holds a game's logic controls: registering them, initialising them in
 * full or in quick mode, and passing on updates and disposal. The constructor fetches and
 * initialises the module through GameFrameEntry, and the tests then register controls and call
 * InitCtrl. Nested controls write their calls to a static journal, which shows the order. Full
 * initialisation also loads the data models, which Shutdown empties again.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Game.Common;
using Zavire.Game.Levels;
using Zavire.Testing;
using Zavire.Tests.Framework.Storage;

namespace Zavire.Tests.Framework.Kernel;

public sealed class MineGameLogicModuleTests : IDisposable
{
    /// <summary>
    /// Static because the controls are singletons or are created by one another and hold no
    /// reference to the test instance.
    /// </summary>
    private static readonly List<string> Journal = new();
    private readonly TestHost _host = new();
    /// <summary>
    /// Declared after the host, so the host exists by the time the module is requested.
    /// </summary>
    private readonly MineGameLogicModule _module = GameFrameEntry.GetModule<MineGameLogicModule>();

    public MineGameLogicModuleTests()
    {
        Journal.Clear();
        AppSetting.MineGameName = StorageWorld.GameName;
        // Takes the simple assembly name, without version or path.
        DataManagerPool.GameCodeModule = typeof(StorageWorld).Assembly.GetName().Name!;
        GameFrameEntry.Initialize(_module, null, null);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_duplicate_registration_is_reported_by_name_and_ignored()
    {
        _module.RegisterLogicCtr(ControlBase<LevelControl>.I, initNow: false);
        // The second call is ignored as a whole, its different initNow value included.
        _module.RegisterLogicCtr(ControlBase<LevelControl>.I, initNow: true);

        Assert.Single(_module.Controls);
        Assert.Contains(_host.Lines.Entries, e => e.Level == LogLevel.Warning && e.Message == "逻辑控制类[LevelControl]已经被注册");
    }

    /// <summary>
    /// RegisteringControl adds LateControl while the walk is under way. Walking by position reaches
    /// the new entry, whereas a foreach over a list would throw once the list had changed. Disposal
    /// follows the order of registration, not the reverse.
    /// </summary>
    [Fact]
    public void Full_init_runs_every_control_by_position_including_one_registered_meanwhile()
    {
        _module.RegisterLogicCtr(ControlBase<FirstControl>.I, false);
        _module.RegisterLogicCtr(ControlBase<RegisteringControl>.I, false);

        _module.InitCtrl(true);
        Assert.NotNull(DataManagerPool.Instance.GetModel<ProgressModel>());
        _module.Update(0.5f, 0.25f);
        _module.Shutdown();

        Assert.Equal(
            ["First.OnInit", "Registering.OnInit", "Late.OnInit",
             "First.Updata 0.5 0.25", "Registering.Updata 0.5 0.25", "Late.Updata 0.5 0.25",
             "First.OnDispose", "Registering.OnDispose", "Late.OnDispose"],
            Journal);
        Assert.Empty(_module.Controls);
        Assert.Empty(DataManagerPool.Instance.models);
    }

    /// <summary>
    /// Quick mode skips OnInit and loads no models. The module passes updates on without looking at
    /// ActiveUpdate, so the control is updated although the flag is false.
    /// </summary>
    [Fact]
    public void Quick_start_initialises_no_control_but_still_updates_inactive_ones()
    {
        _module.RegisterLogicCtr(ControlBase<FirstControl>.I, false);
        ControlBase<FirstControl>.I.ActiveUpdate = false;

        _module.InitCtrl(false);
        GameFrameEntry.Start();
        GameFrameEntry.Update(1f, 1f);

        Assert.Equal(["First.Updata 1 1"], Journal);
        Assert.True(_host.Lines.Contains("框架急速模式启动"));
        Assert.Empty(DataManagerPool.Instance.models);
    }

    /// <summary>
    /// The lookup finds the instance that the constructor's field already requested.
    /// </summary>
    [Fact]
    public void The_module_sorts_by_its_priority()
    {
        Assert.Equal(ModulePriority.GameModuleLogicModule, _module.Priority);
        Assert.Same(_module, GameFrameEntry.HaveModule<MineGameLogicModule>());
    }

    [Fact]
    public void Control_and_plain_singletons_are_stable_until_the_level_control_is_disposed()
    {
        var level = ControlBase<LevelControl>.I;
        var plain = SingleClass<FirstControl>.Instance;
        _module.RegisterLogicCtr(level, false);
        Assert.Same(level, ControlBase<LevelControl>.I);
        Assert.Same(plain, SingleClass<FirstControl>.Instance);

        // Only the level control is registered and disposed here, yet the plain singleton is also
        // a new object afterwards. References to either must not be kept beyond this point.
        _module.Shutdown();

        Assert.NotSame(level, ControlBase<LevelControl>.I);
        Assert.NotSame(plain, SingleClass<FirstControl>.Instance);
    }

    public class FirstControl : ControlBase<FirstControl>, IControl
    {
        /// <summary>
        /// Subclasses override only the name, so the inherited methods journal under the right
        /// control.
        /// </summary>
        protected virtual string Name => "First";

        public bool ActiveUpdate { get; set; } = true;

        public virtual void OnInit() => Journal.Add(Name + ".OnInit");

        public void Updata(float elapse, float realElapse) => Journal.Add($"{Name}.Updata {elapse} {realElapse}");

        public void OnDispose() => Journal.Add(Name + ".OnDispose");
    }

    public sealed class RegisteringControl : FirstControl
    {
        protected override string Name => "Registering";

        public override void OnInit()
        {
            base.OnInit();
            // With initNow false, OnInit is left to the walk already in progress, which is the
            // case the full init test needs.
            GameFrameEntry.GetModule<MineGameLogicModule>().RegisterLogicCtr(new LateControl(), false);
        }
    }

    public sealed class LateControl : FirstControl
    {
        protected override string Name => "Late";
    }
}
