namespace Zavire.Game.Screens.Toolkit.Widgets;

/// <summary>A scrolling area that a <see cref="ScrollBarAutoRaw"/> drives and follows.</summary>
public interface IScrollBarCtrl
{
    /// <summary>The area's bar.</summary>
    ScrollBarAutoRaw? scrollBar { get; set; }

    /// <summary>Scrolls the area to the fraction <paramref name="v"/>, 0 to 1.</summary>
    void SetContentValue(float v);

    /// <summary>Pushes the area's position to the bar through <see cref="ScrollBarAutoRaw.SetValue"/>.</summary>
    void SetScrollBarValue();
}
