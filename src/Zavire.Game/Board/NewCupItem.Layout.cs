/*
 * Copies the board's current sizes onto the cup's parts, at every bind and again on a skin refresh
 * once the cup has data, so the board's values must be up to date before either.
 */
using System.Numerics;
using Zavire.Game.Common;

namespace Zavire.Game.Board;

// The cup's own layout from the board's sizes (canvas units).
public sealed partial class NewCupItem
{
    private void ApplyLayout()
    {
        var board = SingleClass<CupCtrl>.Instance;
        // In this pair the first value is the height; the tap, cap and light pairs below hold the
        // width first.
        var cupH = board.cupHcupW_value.CurValue01;
        _rect.SizeDelta = new Vector2(board.cupRealW, cupH);
        _balls.SizeDelta = new Vector2(board.ballWcupW_value.CurValue01, board.cupFrameWcupW_value.CurValue01);
        _upPoint.AnchoredPosition = new Vector2(0f, cupH + board.NeedAddBallUpDis);
        var tapH = board.tapWH_value.CurValue02;
        _tap.SizeDelta = new Vector2(board.tapWH_value.CurValue01, tapH);
        _tap.Pivot = new Vector2(board.tapPivotX, 1f);
        // With the pivot at the top edge, a y of tapH puts the tap's bottom edge at 0 (tapH -
        // tapH) while unrotated.
        _tap.AnchoredPosition = new Vector2(board.tapNewPovitMoveX, tapH);
        _cap.SizeDelta = new Vector2(board.capWcapH_value.CurValue01, board.capWcapH_value.CurValue02);
        _tapInside.SizeDelta = new Vector2(board.tapTopInsideWH_value.CurValue01, board.tapTopInsideWH_value.CurValue02);
        _tapInside.Pivot = new Vector2(board.tapPivotX, board.tapInsidePivotY);
        // Same pivot x and position as the tap, because the tap animations turn both by the same
        // angles.
        _tapInside.AnchoredPosition = new Vector2(board.tapNewPovitMoveX, tapH);
        _light.SizeDelta = new Vector2(board.ligCupWH_value.CurValue01, board.ligCupWH_value.CurValue02);
        _lightFrame.SizeDelta = new Vector2(board.ligFrameWH_value.CurValue01, board.ligFrameWH_value.CurValue02);
    }
}
