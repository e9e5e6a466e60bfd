using System.Numerics;
using System.Text;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.StateMachines;
using Zavire.Game.Common;
using Zavire.Game.Features.Guides;
using Zavire.Game.Levels;
using Zavire.Game.Pour;

namespace Zavire.Game.Board;

/// <summary>
/// The controller of one cup: owns its standing balls (index 0 = top), the balls lifted out of it or arriving in it,
/// its pour strategy and its state machine. Built when its view is bound; recycled by the board. Main thread.
/// </summary>
public partial class CupItemCtrl
{
    private static int s_fsmSerial;

    static CupItemCtrl() => StaticResets.Register(() => s_fsmSerial = 0);

    public ICupView? cupView;

    /// <summary>The path follower of the cup view; moves the cup itself.</summary>
    public BallMoveReader moveReader = null!;

    public ComFsmManager<CupStateBase>? cupFsm;

    private readonly StringBuilder textBuilder = new(10);

    /// <summary>The balls standing in the cup, index 0 = top; null after recycling.</summary>
    public QueueStack<IBallView>? m_BallItems;

    /// <summary>Balls lifted out of this cup for a pour, or arriving in it from another.</summary>
    public QueueStack<IBallView> curOperaBalls = new();

    public CupItemData cupItemData;

    /// <summary>Target of the pour in progress.</summary>
    public CupItemCtrl? toCupItemCtrl;

    /// <summary>Cups currently pouring into this one.</summary>
    public List<CupItemCtrl> pushCupItemCtrl = new();

    public PushWaterStrategyBase pushWaterStrategy;

    /// <summary>Makes a lifted cup put its balls back and go idle (a prop or a skin change).</summary>
    public bool isResetCup;

    /// <summary>Set while a restart rebuilds the cup; every state then goes idle.</summary>
    public bool isRestartResetCup;

    public bool isOpenTipStep_push;

    public bool isOpenTipStep_recei;

    /// <summary>A completion test or completion animation of this cup is under way.</summary>
    public bool isCheckComing;

    private int _ballsToCome;
    private Action? _whenBallsReady;

    /// <summary>The starting balls exist (they come from the pool, possibly frames after the cup).</summary>
    public bool BallsReady { get; private set; }

    public CupItemCtrl(ICupView view, CupItemData data)
    {
        cupItemData = data;
        isOpenTipStep_push = false;
        isOpenTipStep_recei = false;
        isResetCup = false;
        cupView = view;
        toCupItemCtrl = null;
        moveReader = view.moveReader;
        pushWaterStrategy = new NormalPushStrategy(this);
        SetInitPos(data.initPos);
        // Made now, so the cups' machines update in board order whichever cup's balls arrive first (a target
        // updated before its source would wait a frame for the balls handed to it).
        CreateCupFsm();
        CreateWater();
    }

    private static CupCtrl Board => SingleClass<CupCtrl>.Instance;

    private static float BallHeight => Board.ballHW_value.CurValue01;

    // --- contents

    /// <summary>Builds the balls of the starting contents; the machine starts idle once the last one exists.</summary>
    public void CreateWater()
    {
        cupItemData.InitWaterInfo();
        BallsReady = false;
        m_BallItems = new QueueStack<IBallView>();
        var slots = cupItemData.waterInfo.Where(colour => colour != 0).ToArray();
        _ballsToCome = slots.Length;
        if (_ballsToCome == 0)
        {
            OnBallsCreated();
            return;
        }
        foreach (var colour in slots)
            Board.pieces.SpawnBall(ball => OnBallSpawned(ball, colour));
    }

    private void OnBallSpawned(IBallView? ball, int colour)
    {
        if (ball is not null && m_BallItems is not null && cupView is not null)
        {
            var slot = m_BallItems.Count;
            ball.SetParent(cupView.BallParent, false);
            m_BallItems.Push(ball, true);
            ball.AnchoredPosition = SlotPosition(slot);
            ball.SetData(colour, this);
        }
        if (--_ballsToCome == 0)
            OnBallsCreated();
    }

    private void OnBallsCreated()
    {
        CheckCupIsCom(false);
        pushWaterStrategy = new NormalPushStrategy(this);
        if (cupFsm is null)
            CreateCupFsm();
        cupFsm!.StartState<CupIdelState>();
        BallsReady = true;
        var ready = _whenBallsReady;
        _whenBallsReady = null;
        ready?.Invoke();
    }

    /// <summary>Runs <paramref name="action"/> once the starting balls exist: at once when they do.</summary>
    public void WhenBallsReady(Action action)
    {
        if (BallsReady)
            action();
        else
            _whenBallsReady += action;
    }

    /// <summary>Runs <paramref name="action"/> once every one of <paramref name="cups"/> holds its starting balls: at once when they all do.</summary>
    public static void WhenBallsReady(IReadOnlyCollection<CupItemCtrl?> cups, Action action)
    {
        var pending = cups.Count(cup => cup is { BallsReady: false });
        if (pending == 0)
        {
            action();
            return;
        }
        foreach (var cup in cups)
            cup?.WhenBallsReady(() =>
            {
                if (--pending == 0)
                    action();
            });
    }

    /// <summary>Makes the cup's machine with its seven states, named by an id unique among all cups.</summary>
    public void CreateCupFsm()
    {
        cupFsm?.DestoryFsm();
        cupFsm = new ComFsmManager<CupStateBase>();
        cupFsm.Regist(GetFsmName(),
        [
            new CupIdelState(this), new CupUpState(this), new CupWaitPushState(this), new CupDownState(this),
            new CupReceiveWaterState(this), new CupParePushWaterState(this), new CupWaitReceiState(this),
        ]);
    }

    private string GetFsmName() => textBuilder.Clear().Append(UtilityConst.CUPITEM_FSMNAME).Append(++s_fsmSerial).ToString();

    /// <summary>
    /// The standing balls' colours from bottom to top, and the same as a water string; every colour is counted into
    /// <paramref name="colourCounts"/>.
    /// </summary>
    public List<int> GetWaterInfoList(Dictionary<int, int> colourCounts, out string waterText)
    {
        var colours = new List<int>();
        AddColours(colours, colourCounts);
        waterText = WaterString.Format(colours);
        return colours;
    }

    /// <summary>Adds the standing balls' colours from bottom to top to <paramref name="colours"/>, counting each into <paramref name="colourCounts"/>.</summary>
    public void AddColours(List<int> colours, Dictionary<int, int> colourCounts)
    {
        if (m_BallItems is null)
            return;
        for (var i = m_BallItems.Count - 1; i >= 0; i--)
        {
            var colour = m_BallItems[i].ColorId;
            colours.Add(colour);
            colourCounts[colour] = colourCounts.GetValueOrDefault(colour) + 1;
        }
    }

    // --- queries

    public bool IsEmptyCup => m_BallItems is null || m_BallItems.Count == 0;

    public bool IsCom
    {
        get => cupItemData.isCom;
        set => cupItemData.isCom = value;
    }

    /// <summary>Standing balls and balls lifted or arriving.</summary>
    public int HoldCount => (m_BallItems?.Count ?? 0) + curOperaBalls.Count;

    /// <summary>Free room: capacity less the balls held, arriving, or promised by a cup already pouring here.</summary>
    public int CurCanReceiveNum => ReceiveRoomFor(null);

    /// <summary><see cref="CurCanReceiveNum"/> without the balls promised by <paramref name="source"/> itself.</summary>
    public int ReceiveRoomFor(CupItemCtrl? source)
    {
        var room = cupItemData.waterNum - HoldCount;
        foreach (var pouring in pushCupItemCtrl)
        {
            if (pouring != source)
                room -= pouring.cupItemData.operateWaterNum;
        }
        return room;
    }

    public CupState CurCupState => (cupFsm?.GetCurState() as CupStateBase)?.cupState ?? CupState.CupIdel;

    public bool CurCupIsIdelState => cupFsm?.GetCurState() is CupIdelState;

    public bool CurCupIsUpState => cupFsm?.GetCurState() is CupUpState or CupWaitPushState;

    public bool CurCupIsReceivingState => cupFsm?.GetCurState() is CupReceiveWaterState;

    /// <summary>The machine exists and is idle, lifted and waiting, or waiting to receive.</summary>
    public bool CheckWaterOperateIsOver => cupFsm?.GetCurState() is CupIdelState or CupWaitPushState or CupWaitReceiState;

    /// <summary>No standing ball is still following a path.</summary>
    public bool ballsMoveCom => m_BallItems is null || AreBallsSettled(m_BallItems);

    public static bool AreBallsSettled(QueueStack<IBallView> stack)
    {
        for (var i = 0; i < stack.Count; i++)
        {
            if (!stack[i].comMove)
                return false;
        }
        return true;
    }

    /// <summary>The length of the top run of the pour colour; 1 or 0 when a move carries one ball.</summary>
    public int CurCanPushNum_Top => CountRun(true);

    /// <summary>The length of the bottom run of the pour colour, for the bottom pour.</summary>
    public int CurCanPushNum_Down => CountRun(false);

    private int CountRun(bool fromTop)
    {
        if (m_BallItems is null || m_BallItems.Count == 0)
            return 0;
        if (!SingleClass<ProcessControl>.Instance.IsUseSameBallAllMove())
            return 1;
        var colour = pushWaterStrategy.ParePushColorID;
        var count = 0;
        for (var i = 0; i < m_BallItems.Count; i++)
        {
            var ball = m_BallItems[fromTop ? i : m_BallItems.Count - 1 - i];
            if (ball.ColorId != colour)
                break;
            count++;
        }
        return count;
    }

    /// <summary>The top standing ball's colour, 0 when empty; uncovers nothing.</summary>
    public int TopBallColour => m_BallItems is { Count: > 0 } balls ? balls.Peek(true).ColorId : 0;

    /// <summary>The bottom ball's colour, 0 when empty; uncovers nothing.</summary>
    public int BottomBallColour => m_BallItems is { Count: > 0 } balls ? balls.Peek(false).ColorId : 0;

    /// <summary>The colour of the lifted run, else of the top ball (0 when empty); uncovers the top run.</summary>
    public int GetPareOperateColorID_Top()
    {
        if (curOperaBalls.Count > 0)
            return curOperaBalls.Peek(true).ColorId;
        return RevealRun(true);
    }

    /// <summary>The bottom ball's colour (0 when empty); uncovers the bottom run.</summary>
    public int GetPareOperateColorID_Down() => RevealRun(false);

    private int RevealRun(bool fromTop)
    {
        if (m_BallItems is null || m_BallItems.Count == 0)
            return 0;
        var count = m_BallItems.Count;
        var first = m_BallItems[fromTop ? 0 : count - 1];
        first.ShowMask(false);
        if (SingleClass<ProcessControl>.Instance.IsUseSameBallAllMove())
        {
            for (var i = 1; i < count; i++)
            {
                var ball = m_BallItems[fromTop ? i : count - 1 - i];
                if (ball.ColorId != first.ColorId)
                    break;
                ball.ShowMask(false);
            }
        }
        return first.ColorId;
    }

    /// <summary>The hover point of the next lifted ball, lowered by the free slots.</summary>
    public Vector2 curUpBallPos =>
        upInitPos - new Vector2(0f, (cupItemData.waterNum - (m_BallItems?.Count ?? 0) - 1) * BallHeight);

    public Vector2 curDownBallPos => SlotPosition((m_BallItems?.Count ?? 0) - cupItemData.operateWaterNum);

    public Vector2 upInitPos => cupView?.initUpPos ?? Vector2.Zero;

    public Vector2 cupAnchoredPosition
    {
        get => cupView?.cupAnchoredPosition ?? Vector2.Zero;
        set
        {
            if (cupView is not null)
                cupView.cupAnchoredPosition = value;
        }
    }

    public Action? OnClick
    {
        get => cupView?.OnClick;
        set
        {
            if (cupView is not null)
                cupView.OnClick = value;
        }
    }

    /// <summary>The rest position of slot k (0 = bottom) in the ball parent.</summary>
    public static Vector2 SlotPosition(int slot) => new(0f, slot * BallHeight);

    public void SetInitPos(Vector2 position)
    {
        cupItemData.initPos = position;
        cupView?.SetInitPos(position);
    }

    // --- completion

    /// <summary>
    /// Tests the cup once the level has loaded: a full one-colour cup is queued as completing and plays its animation;
    /// otherwise the dead-end check runs. An empty cup counts as done. <paramref name="skipIfFull"/> skips a cup already full.
    /// </summary>
    public void CheckCupIsCom(bool skipIfFull)
    {
        if (PropUseGuideUICtrl.isGuideAniming)
            CLog.LogFormat("checkCupIsCom:{0}:{1}:{2}", skipIfFull, cupItemData.isFillCom, LevelControl.I.levelLoadCom);
        if (m_BallItems is null || (skipIfFull && cupItemData.isFillCom) || !LevelControl.I.levelLoadCom)
            return;
        isCheckComing = true;
        cupItemData.isFillCom = IsFullOfOneColour();
        if (m_BallItems.Count == 0)
        {
            cupItemData.isCom = true;
            if (Board.comCupComingIndexs.Count > 0)
            {
                isCheckComing = false;
                return;
            }
        }
        else
        {
            cupItemData.isCom = cupItemData.isFillCom;
            if (cupItemData.isCom)
            {
                Board.AddComingCup(cupItemData.index);
                RevealAllBalls();
                cupView?.PlayComAnim();
                return;
            }
        }
        CupCtrl.Flow.CheckCurLevelIsHaveWay();
        isCheckComing = false;
    }

    private bool IsFullOfOneColour()
    {
        if (m_BallItems is null || m_BallItems.Count != cupItemData.waterNum || m_BallItems.Count == 0)
            return false;
        var colour = m_BallItems.Peek(true).ColorId;
        for (var i = 1; i < m_BallItems.Count; i++)
        {
            if (m_BallItems[i].ColorId != colour)
                return false;
        }
        return true;
    }

    private void RevealAllBalls()
    {
        if (m_BallItems is null)
            return;
        for (var i = 0; i < m_BallItems.Count; i++)
            m_BallItems[i].ShowMask(false);
    }

    public void ShowFlag(bool show, bool canReceive) => cupView?.ShowFlag(show, canReceive);

    public void AddSortingOrder() => cupView?.AddSortingOrder();

    public void ResetSortingOrder() => cupView?.ResetSortingOrder();
}
