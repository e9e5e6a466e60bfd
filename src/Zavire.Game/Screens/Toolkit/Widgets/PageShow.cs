using Zavire.Engine;

namespace Zavire.Game.Screens.Toolkit.Widgets;

/// <summary>One of a carousel's three page views: which page it stands for and which of the three slots it fills.</summary>
public sealed class PageShow : Component
{
    /// <summary>A text of the view's own; the carousel does not write it.</summary>
    public Text? texIndex;

    public RectTransform? rectTransform;

    public int curPageIndex;

    /// <summary>The view's slot, 1 to 3 from left to right.</summary>
    public int curRealIndex;

    protected override void Awake() => rectTransform = Transform as RectTransform;

    public void RefreshInfoShow(int page, int slot)
    {
        curPageIndex = page;
        curRealIndex = slot;
    }

    public void SetActive(bool on) => SceneObject.SetActive(on);
}
