using Zavire.Engine;

namespace Zavire.Game.Screens.Toolkit.Fit;

/// <summary>On an orthographic camera: widens the view at start so that at least 7.2 world units show across.</summary>
public sealed class ScreenFitCamera : Component
{
    public const float MinVisibleWidth = 7.2f;

    protected override void Start()
    {
        if (GetComponent<UICamera>() is not { } camera)
            return;
        var screen = SceneObject.Host.Screen;
        if (screen.Height <= 0 || screen.Width <= 0)
            return;
        var aspect = (float)screen.Width / screen.Height;
        if (MinVisibleWidth > 2f * camera.OrthographicSize * aspect)
            camera.OrthographicSize = MinVisibleWidth / (2f * aspect);
    }
}
