using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Game.Common;
using Zavire.Game.Features.Guides;
using Zavire.Game.Levels;
using Zavire.Game.Pour;

namespace Zavire.Game.Board;

// Ball placement, props, undo and restart of a cup.
public partial class CupItemCtrl
{
    /// <summary>
    /// Queues the hover paths of the run to lift (one ball, or the whole run): in single file below the cup's hover
    /// point, first ball highest. Not started here.
    /// </summary>
    public void PreOperateBallUp(bool fromTop)
    {
        cupItemData.operateWaterNum = 0;
        if (m_BallItems is null || cupView is null)
            return;
        var lift = SingleClass<ProcessControl>.Instance.IsUseSameBallAllMove() ? pushWaterStrategy.CurCanPushNum() : 1;
        lift = Math.Min(lift, m_BallItems.Count);
        var scale = ScreenScale();
        for (var i = 0; i < lift; i++)
        {
            cupItemData.operateWaterNum++;
            var ball = fromTop ? m_BallItems[cupItemData.operateWaterNum - 1] : m_BallItems[m_BallItems.Count - cupItemData.operateWaterNum];
            ball.moveReader.ClearAllMoveDatas();
            ball.moveReader.AddMoveDatas(cupView.initUpScreenPos - new Vector2(0f, i * scale * BallHeight), true, false);
        }
    }

    /// <summary>Queues a bouncing path back into its slot for every lifted ball. Not started here.</summary>
    public void PreOperateBallDown(bool fromTop)
    {
        if (m_BallItems is null)
            return;
        while (cupItemData.operateWaterNum > 0)
        {
            var op = cupItemData.operateWaterNum;
            var ball = fromTop ? m_BallItems[op - 1] : m_BallItems[m_BallItems.Count - op];
            ball.moveReader.ClearAllMoveDatas();
            ball.moveReader.AddMoveDatas(curDownBallPos, false, true);
            cupItemData.operateWaterNum--;
        }
    }

    public void StartBallsMove(float speed)
    {
        if (m_BallItems is not null)
            StartBallsRead(m_BallItems, speed);
    }

    /// <summary>Starts every ball of the stack; balls already moving are not disturbed.</summary>
    public static void StartBallsRead(QueueStack<IBallView> stack, float speed)
    {
        for (var i = 0; i < stack.Count; i++)
            stack[i].moveReader.StartReadMove(speed);
    }

    public void ClearBllsMoveDatas()
    {
        if (m_BallItems is not null)
            ClearBallsMoveData(m_BallItems);
    }

    /// <summary>Clears the queued paths of every ball of the stack; a moving ball jumps to its current target.</summary>
    public static void ClearBallsMoveData(QueueStack<IBallView> stack)
    {
        for (var i = 0; i < stack.Count; i++)
            stack[i].moveReader.ClearAllMoveDatas();
    }

    /// <summary>Moves the balls of the pour from the given end of the cup into the lifted stack, keeping their order.</summary>
    public void GetOperateBall(bool fromTop)
    {
        if (m_BallItems is null || cupView is null)
            return;
        var count = Math.Min(cupItemData.operateWaterNum, m_BallItems.Count);
        for (var i = 0; i < count; i++)
        {
            var ball = m_BallItems.Pop(fromTop);
            curOperaBalls.Push(ball, false);
            if (!fromTop)
                continue;
            var up = curUpBallPos;
            if (Vector2.Distance(ball.AnchoredPosition, up) < 0.1f)
                ball.AnchoredPosition = up;
            else
                ball.moveReader.AddMoveDatas(cupView.initUpScreenPos, true, false);
            if (i > 0)
                ball.moveReader.AddMoveDatas(cupView.initUpScreenPos, true, false);
        }
    }

    /// <summary>Hands the lifted balls to the target: into its ball parent and arriving stack, each with a path to its hover point.</summary>
    public void OperaBallsToCup()
    {
        CLog.LogByColor(LogTAG.GameTAG1, "FF0000", "OperaBallsToCup!!!:" + curOperaBalls.Count);
        var target = toCupItemCtrl;
        if (target?.cupView is null)
            return;
        if (curOperaBalls.Count > 0)
        {
            GameSounds.Instance.Play(AudioDefine.pour);
            cupItemData.operateWaterNum = curOperaBalls.Count;
            while (curOperaBalls.Count > 0)
            {
                var ball = curOperaBalls.Pop(false);
                ball.SetParent(target.cupView.BallParent, true);
                ball.moveReader.AddMoveDatas(target.upInitPos, false, false);
                target.curOperaBalls.Push(ball, false);
            }
        }
        // Leaves the target's sources even with nothing to hand over, so the target can settle.
        target.pushCupItemCtrl.Remove(this);
    }

    /// <summary>Drops the arriving balls into the next free slots with a bounce, first arrival lowest.</summary>
    public void GetBallDown()
    {
        if (m_BallItems is null)
            return;
        cupItemData.operateWaterNum = curOperaBalls.Count;
        while (curOperaBalls.Count > 0)
        {
            var ball = curOperaBalls.Pop(false);
            ball.moveReader.AddMoveDatas(SlotPosition(m_BallItems.Count), false, true);
            ball.SetCupItem(this);
            m_BallItems.Push(ball, true);
        }
        cupItemData.operateWaterNum = 0;
    }

    /// <summary>Every standing ball back to its slot: snapped when within 0.1, else with a bounce.</summary>
    public void RelayBalls()
    {
        if (m_BallItems is null)
            return;
        ClearBallsMoveData(m_BallItems);
        cupItemData.operateWaterNum = 0;
        var count = m_BallItems.Count;
        for (var i = 0; i < count; i++)
        {
            var ball = m_BallItems[i];
            var slot = SlotPosition(count - 1 - i);
            if (Vector2.Distance(ball.AnchoredPosition, slot) < 0.1f)
            {
                ball.AnchoredPosition = slot;
                continue;
            }
            ball.moveReader.AddMoveDatas(slot, false, true);
            ball.moveReader.StartReadMove(0);
        }
    }

    /// <summary>With <paramref name="relay"/> the balls glide back (<see cref="RelayBalls"/>); else lifted balls return on top and all snap to their slots.</summary>
    public void ForceResetCupBalls(bool relay)
    {
        if (relay)
        {
            RelayBalls();
            return;
        }
        if (m_BallItems is null)
            return;
        ClearBallsMoveData(curOperaBalls);
        ClearBallsMoveData(m_BallItems);
        while (curOperaBalls.Count > 0)
            m_BallItems.Push(curOperaBalls.Pop(true), true);
        cupItemData.operateWaterNum = 0;
        var count = m_BallItems.Count;
        for (var i = 0; i < count; i++)
            m_BallItems[i].AnchoredPosition = SlotPosition(count - 1 - i);
    }

    /// <summary>The cup rises by the board's rise height.</summary>
    public void CupUp()
    {
        moveReader.AddMoveDatas(cupItemData.initPos + new Vector2(0f, Board.CupUpH), false, false);
        moveReader.StartReadMove(Board.CupUpSpParam);
    }

    /// <summary>The cup returns to its rest position.</summary>
    public void CupDown()
    {
        moveReader.AddMoveDatas(cupItemData.initPos, false, false);
        moveReader.StartReadMove(Board.CupDownSpParam);
    }

    /// <summary>The cup view back to rest (gliding when more than 1 unit away), balls back to their slots.</summary>
    public void ResetCupPos()
    {
        if (Vector2.Distance(cupAnchoredPosition, cupItemData.initPos) > 1f)
        {
            moveReader.AddMoveDatas(cupItemData.initPos, false, false);
            moveReader.StartReadMove(Board.CupDownSpParam, OnCupBackHome);
        }
        else
        {
            cupAnchoredPosition = cupItemData.initPos;
        }
        RelayBalls();
    }

    private void OnCupBackHome()
    {
        if (PropUseGuideUICtrl.isGuideAniming)
            PropUseGuideUICtrl.ReadOneCupStep();
    }

    // --- props, undo, restart

    public void SetTapState()
    {
        cupView?.SetTapShow(true);
        pushWaterStrategy = new TapPushStrategy(this);
    }

    public void RemoveTapState()
    {
        cupView?.SetTapShow(false);
        pushWaterStrategy = new NormalPushStrategy(this);
    }

    public void PlayTapAnim(bool open, Action callback)
    {
        if (cupView is null)
            return;
        if (open)
            cupView.PlayTapOpenAnim(callback);
        else
            cupView.PlayTapCloseAnim(callback);
    }

    /// <summary>Undoes a pour into this cup: its top <paramref name="count"/> balls go back to <paramref name="source"/>, under its bottom for a bottom pour.</summary>
    public void CupTopRevocaTo(CupItemCtrl source, int count, bool wasTap)
    {
        if (m_BallItems is null || source.m_BallItems is null || source.cupView is null)
            return;
        for (var i = 0; i < count && m_BallItems.Count > 0; i++)
        {
            var ball = m_BallItems.Pop(true);
            ball.SetParent(source.cupView.BallParent, true);
            ball.SetCupItem(source);
            source.m_BallItems.Push(ball, !wasTap);
        }
        source.ForceResetCupBalls(false);
        cupView?.ShowCap(false);
    }

    /// <summary>Restart, first step: the cup at rest with its flags cleared; hands back its balls (top first).</summary>
    public QueueStack<IBallView>? ResetCup()
    {
        isRestartResetCup = true;
        ForceResetCupBalls(false);
        moveReader.ClearAllMoveDatas();
        cupAnchoredPosition = cupItemData.initPos;
        cupItemData.isFillCom = false;
        cupItemData.isCom = false;
        isCheckComing = false;
        pushCupItemCtrl.Clear();
        toCupItemCtrl = null;
        cupView?.ResetCup();
        return m_BallItems;
    }

    /// <summary>Restart, second step: refills the starting contents with balls of the right colours taken from <paramref name="balls"/>.</summary>
    public void ResetBallItems(List<IBallView> balls)
    {
        if (m_BallItems is null || cupView is null)
            return;
        if (balls.Count > 0)
        {
            foreach (var colour in cupItemData.waterInfo)
            {
                if (colour == 0)
                    break;
                var index = balls.FindIndex(ball => ball.ColorId == colour);
                if (index < 0)
                    continue;
                var ball = balls[index];
                balls.RemoveAt(index);
                ball.SetParent(cupView.BallParent, false);
                ball.SetCupItem(this);
                m_BallItems.Push(ball, true);
            }
        }
        ForceResetCupBalls(false);
        pushWaterStrategy.RefreshParePushColorID(0);
        if (CurCupIsIdelState)
        {
            isRestartResetCup = false;
            pushWaterStrategy.RefreshParePushColorID(0);
            CheckCupIsCom(true);
        }
    }

    /// <summary>Destroys the machine and returns the balls and the view.</summary>
    public void Recycle()
    {
        cupFsm?.DestoryFsm();
        cupFsm = null;
        if (m_BallItems is not null)
        {
            while (m_BallItems.Count > 0)
                m_BallItems.Pop(true).Recycle();
        }
        while (curOperaBalls.Count > 0)
            curOperaBalls.Pop(true).Recycle();
        m_BallItems = null;
        cupView?.Recycle();
        cupView = null;
    }

    private static float ScreenScale()
    {
        var screen = EngineHost.RequireCurrent().Screen;
        return Math.Min(screen.Width / 1080f, screen.Height / 1920f);
    }
}
