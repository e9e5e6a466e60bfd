using Zavire.Engine;

namespace Zavire.Game.Screens.Toolkit.Scroll;

/// <summary>What a cell view offers the recycling scroll view.</summary>
public interface IUScrollRectItem
{
    RectTransform? RectTrans { get; }

    /// <summary>The list index the cell shows.</summary>
    int ShowIndex { get; set; }

    /// <summary>Shows the data of <paramref name="index"/> and remembers it as <see cref="ShowIndex"/>.</summary>
    void RefreshShowIndex(int index);

    /// <summary>The x the cell wants when the scroller does not decide it.</summary>
    float GetItemPosX();
}
