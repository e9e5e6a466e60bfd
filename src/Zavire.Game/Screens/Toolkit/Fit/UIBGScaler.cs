/*
 * Gives the rect the texture's aspect, large enough to cover the root canvas, then moves it to the
 * middle of the screen. Start runs the fit once. Nothing here watches for a resize, so a later
 * change of screen or texture size needs another call to Scaler.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Logging;

namespace Zavire.Game.Screens.Toolkit.Fit;

/// <summary>A background that covers the root canvas at its texture's aspect, centred on the screen; fits when it starts.</summary>
public sealed class UIBGScaler : Component
{
    public Vector2 textureOriginSize = new(2048f, 2048f);

    protected override void Start() => Scaler();

    public void Scaler()
    {
        if (Transform is not RectTransform rt || CanvasSizes.RootCanvasOf(this) is not { } root || CanvasSizes.RootSize(this) is not { } size)
            return;
        var (w, h) = (size.X, size.Y);
        var (tw, th) = (textureOriginSize.X, textureOriginSize.Y);
        if (tw <= 0f || th <= 0f || h <= 0f)
        {
            CLog.Error("UIBGScaler on " + SceneObject.Path + " skipped the fit: a texture or canvas side is 0");
            return;
        }
        rt.AnchorMin = new Vector2(0.5f, 0.5f);
        rt.AnchorMax = new Vector2(0.5f, 0.5f);
        float width, height;
        // A canvas narrower in shape than the texture fits by height and lets the width spill
        // over: 1080 x 1920 with a square texture gives 1920 x 1920. Rounding up keeps the rect
        // from falling short of the edges.
        if (w / h < tw / th)
        {
            height = MathF.Ceiling(h);
            width = MathF.Ceiling(tw * height / th);
        }
        else
        {
            width = MathF.Ceiling(w);
            height = MathF.Ceiling(th * width / tw);
        }
        rt.SizeDelta = new Vector2(width, height);
        var screen = SceneObject.Host.Screen;
        if (rt.Parent is RectTransform parent &&
            UICamera.ScreenPointToLocalPointInRectangle(parent, new Vector2(screen.Width / 2f, screen.Height / 2f), CanvasSizes.CameraOf(root), out var local))
            rt.AnchoredPosition = local;
    }
}
