using Zavire.Engine;
using Zavire.Framework.Core;

namespace Zavire.Game.Core;

/// <summary>The shared state of the level flow.</summary>
// Incomplete: holds only the exit hook until the level flow lands.
public class LevelControl : ControlBase<LevelControl>, IControl
{
    /// <summary>Invoked when the control is disposed at shutdown; every single instance of a plain class drops itself here.</summary>
    public static Action? exitGameAction;

    static LevelControl() => StaticResets.Register(() => exitGameAction = null);

    public bool ActiveUpdate { get; set; }

    public void OnInit()
    {
    }

    public void Updata(float elapse, float realElapse)
    {
    }

    public void OnDispose()
    {
        exitGameAction?.Invoke();
        DropInstance();
    }
}
