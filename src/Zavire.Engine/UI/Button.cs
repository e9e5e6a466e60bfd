namespace Zavire.Engine;

/// <summary>Calls <see cref="OnClick"/> when clicked while interactable; shows pressed and disabled looks.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
            OnClick.Invoke();
    }
}
