using Zavire.Engine;
using Zavire.Game.Levels;

namespace Zavire.Game.Board;

/// <summary>The debug tuning component; with its switches off (the normal case) only the switches are read.</summary>
public class AdjustTool : Component
{
    static AdjustTool() => StaticResets.Register(() => instance = null);

    /// <summary>The live component, or null when the scene has none.</summary>
    public static AdjustTool? instance { get; private set; }

    /// <summary>When on, <see cref="curUseLevelConfig"/> replaces the process row's level table choice.</summary>
    public bool isOpenLevelConfigDebug;

    public ProcessConst.LevelConfigType curUseLevelConfig;

    /// <summary>When on, the fields below replace the board's animation values (speeds per second, times in seconds, heights in percent of the cup height).</summary>
    public bool isOpenAnimDebug;

    public float BalldownBoundT = 0.12f, BallBoundUpParam = 12, BallDownSpParam = 3000, BallupSpParam = 3000;
    public int BallUpH = 15;
    public float BallMoveSpParam = 2400, CupUpSpParam = 1500;
    public int CupUpH = 12;
    public float CupMoveSpParam = 1800;
    public int CupMoveCupH = 20;
    public float CupDownSpParam = 1500;
    public int CapDownH = 20;
    public float CapDownT = 0.25f, TapOpenT = 0.2f, TapCloseT = 0.2f;

    /// <summary>When on, <see cref="cupGapParam"/> replaces the row gaps of the cup skin.</summary>
    public bool isOpenCupGapTest;

    public int[] cupGapParam = [];

    /// <summary>The animation values the board uses: this tool's with <see cref="isOpenAnimDebug"/> on, else <paramref name="read"/>.</summary>
    public static BoardAnimSettings Anim(BoardAnimSettings read) => instance is { isOpenAnimDebug: true } tool
        ? new BoardAnimSettings(tool.BallupSpParam, tool.CupUpSpParam, tool.BallMoveSpParam, tool.CupMoveSpParam, tool.CupDownSpParam,
            tool.BallDownSpParam, tool.BallBoundUpParam, tool.BalldownBoundT, tool.CupUpH, tool.BallUpH, tool.CupMoveCupH, tool.CapDownT,
            tool.TapOpenT, tool.TapCloseT)
        : read;

    /// <summary>The cap drop (percent of the cup height) the board uses: this tool's with <see cref="isOpenAnimDebug"/> on, else <paramref name="read"/>.</summary>
    public static int CapDown(int read) => instance is { isOpenAnimDebug: true } tool ? tool.CapDownH : read;

    /// <summary>The row gaps the board uses: this tool's with <see cref="isOpenCupGapTest"/> on, else <paramref name="read"/>.</summary>
    public static int[] CupGaps(int[] read) => instance is { isOpenCupGapTest: true } tool ? tool.cupGapParam : read;

    /// <summary>Toggled by a debug command; nothing reads it (the pour rule follows the process switch).</summary>
    public bool IsUseSameBallAllMove;

    protected override void Awake()
    {
        instance = this;
        SceneObject.KeepAcrossLoads(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Destroys the tool's object at once.</summary>
    public void DestoryObj() => SceneObject.DestroyImmediate(SceneObject);
}
