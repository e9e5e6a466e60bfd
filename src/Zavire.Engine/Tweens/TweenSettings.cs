namespace Zavire.Engine;

/// <summary>Project-wide tween defaults.</summary>
public static class TweenSettings
{
    static TweenSettings() => StaticResets.Register(() => DefaultEase = Ease.OutQuad);

    /// <summary>The ease of tweens that set none (out-quadratic unless the project changes it).</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;
}
