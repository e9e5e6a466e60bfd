using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Game.Screens.Toolkit.Layouts;

namespace Zavire.Game.Screens.Skins;

// The cells: one per row of each kind, 0.1 s apart, each laid out by its grid as it arrives; the head-frame grid
// starts under the heads once every head is there.
public sealed partial class NewSkinUI
{
    private void LoadCells()
    {
        var skins = Skins;
        skins.LoadSkinItem(Get<RectTransform>("CupContent"), OnCellIn("CupContent"),
            Get<RectTransform>("BallContent"), OnCellIn("BallContent"),
            Get<RectTransform>("BgContent"), OnCellIn("BgContent"),
            Get<RectTransform>("headContent"), OnHeadCell);
    }

    private Action<RectTransform> OnCellIn(string grid)
    {
        var layout = Get<GridLayout_M>(grid);
        return cell => layout?.RefreshOneChildLayout(cell);
    }

    private void OnHeadCell(RectTransform cell)
    {
        var heads = Get<GridLayout_M>("headContent");
        heads?.RefreshOneChildLayout(cell);
        var skins = Skins;
        if (heads is null || skins.headSkinControl is not { } headKind || headKind.skinItemCtrls.Count < headKind.skinConfigs.Count)
            return;
        var headBottom = Bottom(heads);
        Get<RectTransform>("HeadAndFrameContent")?.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, headBottom);
        if (Get<RectTransform>("frameContent") is { } frames && skins.headFrameSkinControl is { } frameKind)
        {
            frames.AnchoredPosition = frames.AnchoredPosition with { Y = -(headBottom + 120f) };
            UpdateManager.Instance.StartRoutine(frameKind.LoadSkinItems(frames, OnFrameCell));
        }
        if (Get<RectTransform>("headFrameTitle") is { } title)
        {
            title.AnchoredPosition = title.AnchoredPosition with { Y = -(headBottom + 30f) };
            title.SceneObject.SetActive(true);
        }
    }

    private void OnFrameCell(RectTransform cell)
    {
        if (Get<GridLayout_M>("frameContent") is not { } frames)
            return;
        frames.RefreshOneChildLayout(cell);
        // The holder grows with the frames so the page scrolls to the last one.
        Get<RectTransform>("HeadAndFrameContent")?.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, Bottom(frames));
    }

    // How far below the holder's top a grid ends.
    private static float Bottom(GridLayout_M grid) => MathF.Abs(grid.RectTrans.AnchoredPosition.Y) + grid.RectTrans.Rect.Height;
}
