using Zavire.Engine;
using Zavire.Framework.SceneHelpers;
using Zavire.Framework.UI.Input;

namespace Zavire.Game.Screens.Toolkit.Outlets;

/// <summary>
/// Runs <see cref="clickEvent"/> when the pointer goes down on the object's <see cref="ClickShape2D"/>;
/// with <see cref="needCheck"/> a press over the user interface is left to it.
/// </summary>
public class ModelClick : Component
{
    public UIEvent clickEvent = new();

    public bool needCheck = true;

    /// <summary>The camera that shows the object; none means screen pixels are world units.</summary>
    public UICamera? viewCamera;

    protected override void Update()
    {
        var input = SceneObject.Host.Input;
        if (!input.PointerPressedThisFrame)
            return;
        if (SceneObject.GetComponent<ClickShape2D>() is { } shape && shape.ContainsScreen(input.PointerPosition, viewCamera))
            OnModelClick();
    }

    public virtual void OnModelClick()
    {
        if (Utils.IsClickOnUI() && NeedCheckUI())
            return;
        clickEvent?.Invoke();
    }

    public virtual bool NeedCheckUI() => needCheck;
}
