namespace Zavire.Engine;

/// <summary>Calls <see cref="OnClick"/> when clicked, or submitted (Enter while it is selected), while interactable;
/// shows pressed and disabled looks. Buttons with a click rule of their own (the rewarded-video buttons) derive from it.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public UIEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData) => Press();

    public virtual void OnSubmit(BaseEventData eventData) => Press();

    /// <summary>The plain button's click: the listeners, while the button is active and interactable.</summary>
    protected void Press()
    {
        if (IsActiveAndEnabled && IsInteractable())
            OnClick.Invoke();
    }
}
