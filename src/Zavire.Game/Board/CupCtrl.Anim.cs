namespace Zavire.Game.Board;

// The animation values of balls and cups; heights are canvas units from percentages of the current cup height.
public partial class CupCtrl
{
    private BoardAnimSettings _anim = BoardAnimSettings.Default;

    /// <summary>Speed of a lifted run rising (units per second).</summary>
    public float BallupSpParam => _anim.BallupSpParam;

    public float CupUpSpParam => _anim.CupUpSpParam;

    public float BallMoveSpParam => _anim.BallMoveSpParam;

    public float CupMoveSpParam => _anim.CupMoveSpParam;

    public float CupDownSpParam => _anim.CupDownSpParam;

    /// <summary>Speed of any path that ends in a bounce.</summary>
    public float BallDownSpParam => _anim.BallDownSpParam;

    /// <summary>Height of the landing hop (units).</summary>
    public float BallBoundUpParam => _anim.BallBoundUpParam;

    /// <summary>Duration of the landing hop (seconds); the whole bounce lasts three times this.</summary>
    public float BalldownBoundT => _anim.BalldownBoundT;

    /// <summary>How far a cup rises.</summary>
    public float CupUpH => cupHcupW_value.CurValue01 * _anim.CupUpH / 100f;

    /// <summary>Lift height above the cup.</summary>
    public float NeedAddBallUpDis => cupHcupW_value.CurValue01 * _anim.BallUpH / 100f;

    /// <summary>Extra height above the target for the bottom pour.</summary>
    public float NeedAddCupToCupMoveDis => cupHcupW_value.CurValue01 * _anim.CupMoveCupH / 100f;

    public float CapDownT => _anim.CapDownT;

    public float TapOpenT => _anim.TapOpenT;

    public float TapCloseT => _anim.TapCloseT;
}
