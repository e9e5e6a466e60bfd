using Zavire.Engine;

namespace Zavire.Sdk.Ads;

/// <summary>A plain button whose state routes its clicks: <see cref="BtnState.Active"/> runs the normal click listeners,
/// <see cref="BtnState.ActiveNotClick"/> raises <see cref="TSonClick"/> instead, any other state ignores the click.
/// A submit (Enter while it is selected) is the plain button's, whatever the state.</summary>
public sealed class ZVKVideoBtn : Button
{
    private BtnState btnState = BtnState.Active;

    /// <summary>Raised by a click while no video is ready; may be replaced.</summary>
    public UIEvent? TSonClick { get; set; }

    public BtnState State => btnState;

    public void SetButtonState(BtnState state) => btnState = state;

    protected override void Awake()
    {
        base.Awake();
        TSonClick ??= new UIEvent();
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        switch (btnState)
        {
            case BtnState.Active:
                Press();
                break;
            case BtnState.ActiveNotClick:
                TSonClick?.Invoke();
                break;
        }
    }

    public override void OnSubmit(BaseEventData eventData)
    {
        base.OnSubmit(eventData);
        EngineLog.Info("ZVKVideoBtn+OnSubmit");
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TSonClick?.RemoveAllListeners();
        TSonClick = null;
    }
}
