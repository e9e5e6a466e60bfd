/*
 * Makes framework components known to the engine's type registry, so that templates can refer to
 * them. A repeated call ends at the first check.
 */
using Zavire.Engine;
using Zavire.Framework.Localization;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.UI;
using Zavire.Framework.UI.Input;
using Zavire.Sdk.Ads;

namespace Zavire.Framework.Kernel;

/// <summary>The framework's components that templates may name; registered once per engine reset, before bundles build templates.</summary>
public static class FrameworkComponentTypes
{
    public static void EnsureRegistered()
    {
        // AtlasLoader stands for the whole list: once its name is known, nothing below runs.
        // Registering it alone elsewhere beforehand would therefore leave the other types out.
        if (ComponentTypes.IsRegistered(nameof(AtlasLoader)))
            return;
        ComponentTypes.Register<AtlasLoader>();
        ComponentTypes.Register<ResourceCollection>();
        ComponentTypes.Register<UIOutlet>();
        ComponentTypes.Register<EventListener>();
        ComponentTypes.Register<DragEventListener>();
        ComponentTypes.Register<LongPressEventTrigger>();
        ComponentTypes.Register<LongPressOrClickEventTrigger>();
        ComponentTypes.Register<GFUILangText>();
        // The rewarded-video buttons.
        ComponentTypes.Register<UIVideoBtn>();
        ComponentTypes.Register<ZVKVideoBtn>();
        ComponentTypes.Register<ModelVideoBtn>();
    }
}
