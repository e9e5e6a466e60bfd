/*
 * Starts from the root canvas's size and replaces one side so that the rect keeps the texture's
 * aspect. FixH_byScreenH derives the width from the canvas height, FixW_byScreenW the height from
 * the canvas width. Only DownSide together with FixW_byScreenW sets anchors, pivot and position;
 * other combinations change the size alone.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Logging;

namespace Zavire.Game.Screens.Toolkit.Fit;

/// <summary>An image sized from the root canvas's width or height and its texture's aspect; runs when <see cref="Scaler"/> is called.</summary>
public sealed class SingleUIAdjust : Component
{
    public enum AdjustType
    {
        FixW_byScreenW = 0,
        FixH_byScreenH = 1,
    }

    public enum UIPosType
    {
        TopSide = 0,
        DownSide = 1,
        LeftSide = 2,
        RightSide = 3,
    }

    public Vector2 textureOriginSize = new(2048f, 2048f);

    public Vector2 screenOriginSize = new(1080f, 1920f);

    public AdjustType adjustType;

    public UIPosType uIPosType;

    public void Scaler()
    {
        if (Transform is not RectTransform rt || CanvasSizes.RootSize(this) is not { } size)
            return;
        if (textureOriginSize.X <= 0f || textureOriginSize.Y <= 0f || screenOriginSize.Y <= 0f)
        {
            CLog.Error("SingleUIAdjust on " + SceneObject.Path + " skipped the fit: a texture or design side is 0");
            return;
        }
        var (w, h) = (size.X, size.Y);
        var (width, height) = (w, h);
        if (adjustType == AdjustType.FixH_byScreenH)
            width = h * textureOriginSize.X / textureOriginSize.Y;
        if (adjustType == AdjustType.FixW_byScreenW)
        {
            height = textureOriginSize.Y / textureOriginSize.X * width;
            if (uIPosType == UIPosType.DownSide)
            {
                rt.AnchorMin = new Vector2(0.5f, 0f);
                rt.AnchorMax = new Vector2(0.5f, 0f);
                rt.Pivot = new Vector2(0.5f, 0f);
                // The rect moves down by its excess over the texture's design share of the canvas
                // height. With the default sizes on a 2160 x 1920 canvas, height 2160 less share
                // 2048 gives -112; with no excess it rests on the bottom edge.
                rt.AnchoredPosition = new Vector2(0f, -MathF.Max(0f, height - textureOriginSize.Y / screenOriginSize.Y * h));
            }
        }
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, width);
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, height);
    }
}
