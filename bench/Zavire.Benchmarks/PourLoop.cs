using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Home;
using Zavire.Game.Screens.InGame;

namespace Zavire.Benchmarks;

/// <summary>
/// The whole game headless on level 3 with a player pouring without end: the first cup's run of three into an empty
/// cup, then that run back and forth between the two empty cups. Each pour is two clicks through the event system
/// (hover, press, release on the cup), so every pour plays the tap sound and runs the board's whole pour. One
/// <see cref="Frame"/> is one frame of the game; the clicks come when the board is ready for them.
/// </summary>
internal sealed class PourLoop : IDisposable
{
    private const int Level = 3;
    private const int FramesLifted = 20;

    // Source and target of each pour after the first; the first pours cup 0 into cup 3.
    private static readonly (int from, int to)[] s_loop = [(3, 4), (4, 3)];

    private readonly string _builtIn;
    private readonly string _dataDir;
    private readonly EngineHost _host;
    private readonly CupCtrl _board;
    private (int from, int to) _pour = (0, 3);
    private int _loop;
    private int _clickFrame;
    private int _waiting;

    public PourLoop()
    {
        _builtIn = HeadlessGame.BuildContent();
        _host = HeadlessGame.Boot(_builtIn, out _dataDir, out _);
        ControlBase<LevelControl>.I.CurLevelIndex = Level;
        var ui = GameFrameEntry.GetModule<UIModule>();
        ui.Close<HomeUI>();
        ui.Show<MainFunUI>();
        _board = SingleClass<CupCtrl>.Instance;
        HeadlessGame.RunUntil(_host, () => ControlBase<LevelControl>.I.levelLoadCom && _board.cupItemCtrls.Count == 5
            && _board.CheckAllCupIsIdel(), "level 3 is ready");
        for (var i = 0; i < 120; i++)
            _host.RunFrame(1f / 60f);
    }

    /// <summary>Pours completed so far.</summary>
    public int Pours { get; private set; }

    /// <summary>One frame, with the next click's input when its time has come.</summary>
    public void Frame()
    {
        _host.PendingInput = NextInput();
        _host.RunFrame(1f / 60f);
    }

    // Source click (three frames), the lift, target click (three frames), then frames until the board is idle again.
    private InputFrame NextInput()
    {
        if (_clickFrame < 3)
            return Click(_pour.from, _clickFrame++);
        if (_waiting < FramesLifted)
        {
            _waiting++;
            return InputFrame.Idle;
        }
        if (_clickFrame < 6)
            return Click(_pour.to, _clickFrame++ - 3);
        if (!_board.CheckAllCupIsIdel() || !AllSettled())
            return InputFrame.Idle;
        Pours++;
        _pour = s_loop[_loop++ % s_loop.Length];
        (_clickFrame, _waiting) = (0, 0);
        return InputFrame.Idle;
    }

    // Hover, press, release, as a mouse makes a click.
    private InputFrame Click(int cup, int frame)
    {
        var view = (NewCupItem)_board.cupItemCtrls[cup]!.cupView!;
        var point = ScreenPoints.CenterOf(view.SceneObject, out var problem) ?? throw new InvalidOperationException(problem);
        return InputFrame.Pointer(point, frame == 1);
    }

    private bool AllSettled()
    {
        foreach (var cup in _board.cupItemCtrls)
        {
            if (cup is null || !cup.ballsMoveCom)
                return false;
        }
        return true;
    }

    public void Dispose() => HeadlessGame.Cleanup(_host, _builtIn, _dataDir);
}
