/*
 * Names the curves a tween can follow; for Unset, the zero value, Tween evaluates its
 * FallbackEase, which Sequence overrides with Linear.
 */
namespace Zavire.Engine;

/// <summary>Easing curves. <see cref="Unset"/> takes <see cref="TweenSettings.DefaultEase"/>.</summary>
public enum Ease
{
    Unset,
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InExpo, OutExpo, InOutExpo,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}
