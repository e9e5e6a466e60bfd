using System.Numerics;
using Zavire.Engine;
using Zavire.Game.Pour;

namespace Zavire.Game.Board;

/// <summary>What the board's rules need of an on-screen cup. Positions are canvas units. Main thread.</summary>
public interface ICupView
{
    /// <summary>The path follower that moves the cup itself.</summary>
    BallMoveReader moveReader { get; }

    /// <summary>Parent of the cup's balls; slot k rests at (0, k × ball height) in it.</summary>
    Transform BallParent { get; }

    /// <summary>Where lifted balls hover, in the ball parent's space.</summary>
    Vector2 initUpPos { get; }

    /// <summary>The hover point as a screen point (pixels, y up).</summary>
    Vector2 initUpScreenPos { get; }

    /// <summary>The cup's position in its row.</summary>
    Vector2 cupAnchoredPosition { get; set; }

    /// <summary>Vertical position of the cup's row on the board.</summary>
    float ParentRectY { get; }

    /// <summary>The action a tap on the cup runs; none ignores taps.</summary>
    Action? OnClick { get; set; }

    /// <summary>Puts the view into its row: zero local position, unit scale, pivot at its bottom centre.</summary>
    void SetParentRow(Transform row);

    /// <summary>Binds the view to its record: lays itself out at the board's current sizes and records its row's height.</summary>
    void SetData(CupItemData data);

    /// <summary>As <see cref="SetData(CupItemData)"/>, drawn on the sorting layer <paramref name="sortingLayer"/> of the window it shows in; the view takes no taps.</summary>
    void SetData(CupItemData data, string sortingLayer);

    void SetInitPos(Vector2 position);

    void ShowFlag(bool show, bool can);

    void SetTapShow(bool show);

    void AddSortingOrder();

    void ResetSortingOrder();

    /// <summary>Plays the completion sequence; its end reports the cup complete to the board.</summary>
    void PlayComAnim();

    void ShowCap(bool show);

    void PlayTapOpenAnim(Action callback);

    void PlayTapCloseAnim(Action callback);

    /// <summary>Back to the idle look.</summary>
    void ResetCup();

    /// <summary>Returns the view; it is not used afterwards.</summary>
    void Recycle();
}
