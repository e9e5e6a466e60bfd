using System.Numerics;
using Zavire.Engine;

namespace Zavire.Game.Screens.Toolkit.Scroll;

/// <summary>
/// The recycling scroll view with several cells per row at fixed column positions. Index i (from 1) is in row
/// ceil(i / N) and column i mod N (N when that is 0) of the N columns of <see cref="itemPosXs"/>.
/// </summary>
public class UScrollRectGrid : UScrollRect
{
    /// <summary>The x of each column.</summary>
    public float[] itemPosXs = [];

    public void SetItemPosXs(float[] xs) => itemPosXs = xs;

    public int Row(int index)
    {
        var n = itemPosXs.Length;
        if (n == 0)
            return index;
        return index / n + (index % n != 0 ? 1 : 0);
    }

    /// <summary>The x of the column of <paramref name="index"/>; 0 without columns.</summary>
    public float ColumnX(int index)
    {
        var n = itemPosXs.Length;
        if (n == 0)
            return 0f;
        var column = Math.Abs(index) % n;
        return itemPosXs[(column == 0 ? n : column) - 1];
    }

    protected override bool IsKeepItemX() => true;

    protected override Vector2 GetIndexPos(int index)
    {
        var rows = Row(index) - Row(CurTarShowIndex);
        return new Vector2(ColumnX(index), GotoTargetPosY + rows * Pitch * SignFactor);
    }

    protected override Vector2 PlaceRecycledItem(bool down, RectTransform? rect, int newIndex, int edgeIndex)
    {
        var newRow = Row(Math.Abs(newIndex)) != Row(Math.Abs(edgeIndex));
        var y = down ? TopPos.Y + (newRow ? Pitch : 0f) : DownPos.Y - (newRow ? Pitch : 0f);
        return new Vector2(ColumnX(newIndex), y);
    }
}
