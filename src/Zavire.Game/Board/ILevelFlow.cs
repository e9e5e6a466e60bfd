using Zavire.Game.Pour;

namespace Zavire.Game.Board;

/// <summary>
/// What the board and its cups ask of the level around them and tell it: the props in play, the operation tip's range,
/// the dead-end check, the undo record and what follows a won level. The in-level flow answers it
/// (<see cref="CupCtrl.Flow"/>), so the board never reaches the screens, the props or the ads itself.
/// </summary>
public interface ILevelFlow
{
    /// <summary>The add-cup prop was used in the current level: its last row has one cup more.</summary>
    bool AddCupUsedInLevel { get; }

    /// <summary>The current level is in the range where cups show where the lifted balls may go.</summary>
    bool IsShowPutFlagTip { get; }

    /// <summary>A window over the finished board (the classic settlement unlocking cups) keeps the cups where they are
    /// until the next level.</summary>
    bool HoldsBoardLayout { get; }

    /// <summary>The hint prop is unlocked and playing its marked move.</summary>
    bool IsHintPlaying { get; }

    /// <summary>The hinted move was played.</summary>
    void HintPlayed();

    /// <summary>A cup settled on an unfinished board: the flow checks whether the board still has a way on.</summary>
    void CheckCurLevelIsHaveWay();

    /// <summary>A tap pour started (or the tap closed, <paramref name="except"/> null): tap mode ends on the other cups.</summary>
    void RemoveTapState(CupItemCtrl? except);

    /// <summary>A pour was made, for the undo prop to record.</summary>
    void RecodeCupStep(int from, int to, int count, int colour, PushWaterType type);

    /// <summary>The level-complete tip closed; the settlement's countdown starts.</summary>
    void OnLevelCompleteTipClosed();

    /// <summary>The countdown after a won level ended: the settlement opens.</summary>
    void OnSettlementDue();
}
