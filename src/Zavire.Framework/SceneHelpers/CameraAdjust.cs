using Zavire.Engine;

namespace Zavire.Framework.SceneHelpers;

/// <summary>On a camera: widens its view on screens taller than the design size, so the design width stays visible.</summary>
public sealed class CameraAdjust : Component
{
    /// <summary>Design width in pixels.</summary>
    public int ManualWidth { get; set; } = 720;

    /// <summary>Design height in pixels.</summary>
    public int ManualHeight { get; set; } = 1280;

    /// <summary>The factor the camera's size is multiplied by on a screen of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public float Factor(int width, int height)
    {
        var effectiveHeight = (float)height / width > (float)ManualHeight / ManualWidth
            ? (int)Math.Round((double)ManualWidth / width * height, MidpointRounding.ToEven)
            : ManualHeight;
        return (float)effectiveHeight / ManualHeight;
    }

    protected override void Start()
    {
        var screen = SceneObject.Host.Screen;
        if (GetComponent<UICamera>() is { } camera)
            camera.OrthographicSize *= Factor(screen.Width, screen.Height);
    }
}
