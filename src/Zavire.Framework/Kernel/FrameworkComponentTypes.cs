using Zavire.Engine;
using Zavire.Framework.Localization;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.UI;
using Zavire.Framework.UI.Input;

namespace Zavire.Framework.Kernel;

/// <summary>The framework's components that templates may name; registered once per engine reset, before bundles build templates.</summary>
public static class FrameworkComponentTypes
{
    // The layers above add their template components here once per process; types are code, not state to reset.
    private static Action? s_layerTypes;

    /// <summary>Adds a layer's registrations, run with the framework's own at every engine reset; each is added once.</summary>
    public static void AddLayerTypes(Action register)
    {
        if (s_layerTypes?.GetInvocationList().Contains(register) == true)
            return;
        s_layerTypes += register;
    }

    public static void EnsureRegistered()
    {
        if (ComponentTypes.IsRegistered(nameof(AtlasLoader)))
            return;
        ComponentTypes.Register<AtlasLoader>();
        ComponentTypes.Register<ResourceCollection>();
        ComponentTypes.Register<UIOutlet>();
        ComponentTypes.Register<EventListener>();
        ComponentTypes.Register<DragEventListener>();
        ComponentTypes.Register<LongPressEventTrigger>();
        ComponentTypes.Register<LongPressOrClickEventTrigger>();
        ComponentTypes.Register<ClickShape2D>();
        ComponentTypes.Register<GFUILangText>();
        s_layerTypes?.Invoke();
    }
}
