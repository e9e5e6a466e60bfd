using Zavire.Engine;

namespace Zavire.Framework.UI.Input;

/// <summary>
/// Raises <see cref="onLongPress"/> once per press held longer than <see cref="durationThreshold"/> seconds of game time;
/// leaving, clicking or releasing with a movement over <see cref="moveDisCancel"/> pixels ends the press.
/// </summary>
public class LongPressEventTrigger : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerClickHandler
{
    public float durationThreshold = 0.7f;

    public float moveDisCancel = 10f;

    public UIEvent onLongPress = new();

    public bool isPressed;

    public bool longPressFired;

    /// <summary>Game time of the last press, in scaled seconds since start.</summary>
    public float pressTime;

    // The clock sums float frame times, so a hold of exactly the threshold may read a hair over it: that still counts as not past.
    private const double Tolerance = 1e-4;

    private double _pressSeconds;

    public void OnPointerDown(PointerEventData eventData)
    {
        _pressSeconds = Time.Seconds;
        pressTime = (float)_pressSeconds;
        isPressed = true;
        longPressFired = false;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Delta.Length() > moveDisCancel)
            isPressed = false;
    }

    public void OnPointerExit(PointerEventData eventData) => isPressed = false;

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!longPressFired)
            isPressed = false;
    }

    protected override void Update()
    {
        if (isPressed && !longPressFired && Time.Seconds - _pressSeconds > durationThreshold + Tolerance)
        {
            longPressFired = true;
            onLongPress.Invoke();
        }
    }
}
