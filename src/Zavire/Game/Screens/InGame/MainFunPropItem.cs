using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Game.Features.Props;
using Zavire.Game.Levels;

namespace Zavire.Game.Screens.InGame;

/// <summary>The button of one in-level prop, on a pooled button object.</summary>
// Incomplete: the face, count badge, mask and click land with the in-level screen.
public class MainFunPropItem<T> where T : MainFunPropControl<T>
{
    public MainFunPropItem(SceneObject button) => this.button = button;

    public readonly SceneObject button;

    public T? prop { get; private set; }

    /// <summary>Binds the button to its prop.</summary>
    public void SetData(T control)
    {
        prop = control;
        control.mainFunPropItem = this;
    }

    /// <summary>Returns the button object to the shared pool.</summary>
    public void Recycle() => ControlBase<LevelControl>.I.normalPool?.UnSpawn(button);
}
