using System.Numerics;
using Zavire.Engine;
using Zavire.Game.Pour;

namespace Zavire.Game.Board;

/// <summary>What the board's rules need of an on-screen ball. Main thread.</summary>
public interface IBallView
{
    /// <summary>The ball's colour id (1-based).</summary>
    int ColorId { get; set; }

    BallMoveReader moveReader { get; }

    /// <summary>True when the ball is not following a path.</summary>
    bool comMove { get; }

    /// <summary>Position in its cup's ball parent (canvas units).</summary>
    Vector2 AnchoredPosition { get; set; }

    /// <summary>Whether the ball's cover (mask levels) shows.</summary>
    bool IsMasked { get; }

    /// <summary>Binds the ball to its colour and cup.</summary>
    void SetData(int colour, CupItemCtrl cup);

    /// <summary>The cup holding the ball; covers it in a mask level.</summary>
    void SetCupItem(CupItemCtrl cup);

    void SetParent(Transform parent, bool worldPositionStays);

    void ShowMask(bool show);

    /// <summary>Returns the view; it is not used afterwards.</summary>
    void Recycle();
}
