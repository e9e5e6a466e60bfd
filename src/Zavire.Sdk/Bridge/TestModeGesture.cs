using Zavire.Engine;

namespace Zavire.Sdk.Bridge;

/// <summary>
/// The hidden test-mode gesture: five taps, each in the top or bottom 100-pixel band, within one second of the first
/// counted tap; a tap in the middle starts the count again. Pixels with y from the bottom; seconds on the unscaled clock,
/// so a paused game does not widen the window.
/// </summary>
public sealed class TestModeGesture
{
    public const int Taps = 5;

    /// <summary>y of the pending tap; 0 when none is pending.</summary>
    public float touchPointY { get; private set; }

    public float minTouchPoint { get; } = 100;

    public int EffectiveClick { get; private set; }

    /// <summary>End of the counting window, in unscaled seconds.</summary>
    public double ClearTimer { get; private set; }

    /// <summary>One frame of the check, at <paramref name="unscaledNow"/> seconds with the window <paramref name="screenHeight"/>
    /// pixels high (the top band follows resizes); true when the fifth counted tap completes the gesture.</summary>
    public bool Check(InputState input, double unscaledNow, int screenHeight)
    {
        if (input.TouchCount > 0 && input.PointerPhase == PointerPhase.Began)
            touchPointY = input.PointerPosition.Y;
        if (unscaledNow >= ClearTimer)
        {
            ClearTimer = unscaledNow + 1;
            EffectiveClick = 0;
        }
        if (touchPointY <= 0)
            return false;
        var maxTouchPoint = screenHeight - 100;
        if (touchPointY > minTouchPoint && touchPointY < maxTouchPoint)
        {
            EffectiveClick = 0;
            touchPointY = 0;
            return false;
        }
        if (EffectiveClick++ == 0)
            ClearTimer = unscaledNow + 1;
        touchPointY = 0;
        if (EffectiveClick < Taps)
            return false;
        EffectiveClick = 0;
        return true;
    }
}
