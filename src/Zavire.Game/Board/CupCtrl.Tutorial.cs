using Zavire.Engine;

namespace Zavire.Game.Board;

// The prop tutorial lays its demo row out with the board's own layout; the level's layout is kept aside meanwhile.
public partial class CupCtrl
{
    /// <summary>The layout state of the level's board that a demo row's layout overwrites.</summary>
    public sealed record LayoutState(
        RectTransform? BoardRect, int[]? CupsPerRow, int[] PlacedInRow, float RowHeight, float CupHorGap, float CupTopGap,
        float PlatformPart, float RowScale, float PlatformWidth, float CupHeight);

    /// <summary>Keeps the level's layout state before another row is laid out with the board's layout.</summary>
    public LayoutState SaveLayout() => new(boardRect, cupsPerRow, _cupsPlacedInRow.ToArray(), rowHeight, cupHorGap, cupTopGap,
        cupPlatformRectHeigh, rowScale, cupPlatformWH_value.CurValue01, cupHcupW_value.CurValue01);

    /// <summary>Puts the level's layout state back: its board area, rows, gaps and sizes.</summary>
    public void RestoreLayout(LayoutState state)
    {
        boardRect = state.BoardRect;
        cupsPerRow = state.CupsPerRow;
        _cupsPlacedInRow.Clear();
        _cupsPlacedInRow.AddRange(state.PlacedInRow);
        rowHeight = state.RowHeight;
        cupHorGap = state.CupHorGap;
        cupTopGap = state.CupTopGap;
        cupPlatformRectHeigh = state.PlatformPart;
        rowScale = state.RowScale;
        SetPlatformSize(state.PlatformWidth, state.RowScale);
        SetCurCupSizeVByCupH(state.CupHeight);
    }
}
