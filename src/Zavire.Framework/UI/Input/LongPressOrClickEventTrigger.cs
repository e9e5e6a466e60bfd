using Zavire.Engine;

namespace Zavire.Framework.UI.Input;

/// <summary>A long press as <see cref="LongPressEventTrigger"/>, and <see cref="onClick"/> for a click that did not become one.</summary>
public sealed class LongPressOrClickEventTrigger : LongPressEventTrigger
{
    public UIEvent onClick = new();

    public override void OnPointerClick(PointerEventData eventData)
    {
        if (longPressFired)
            return;
        onClick.Invoke();
        isPressed = false;
    }
}
