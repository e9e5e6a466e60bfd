using Zavire.Framework.Kernel;

namespace Zavire.Framework.UI;

/// <summary>The window manager.</summary>
// Incomplete: filled in when the window manager lands; until then there are no windows to refresh.
public sealed class UIModule : GameFrameModule
{
    public override int Priority => ModulePriority.UIModule;

    public override void Init(object?[]? args)
    {
        UIComponentTypes.Register();
        CompleteInit();
    }

    public override void Start()
    {
    }

    public override void Update(float elapse, float realElapse)
    {
    }

    public override void Shutdown()
    {
    }

    /// <summary>Refreshes every localised window after a language switch.</summary>
    public void RefreshLang()
    {
    }
}
