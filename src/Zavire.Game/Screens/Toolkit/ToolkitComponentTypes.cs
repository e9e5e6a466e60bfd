/*
 * Enters the toolkit's component types in the engine's ComponentTypes registry, so templates can
 * refer to them by name. The single entry point may be called repeatedly: the registry itself, not
 * a flag kept here, tells whether the batch is already in, so a registry emptied by an engine
 * reset is filled again on the next call. It has to run before a template naming one of these
 * types is built.
 */
using Zavire.Engine;
using Zavire.Game.Screens.Toolkit.Async;
using Zavire.Game.Screens.Toolkit.Fit;
using Zavire.Game.Screens.Toolkit.Layouts;
using Zavire.Game.Screens.Toolkit.Outlets;
using Zavire.Game.Screens.Toolkit.Scroll;
using Zavire.Game.Screens.Toolkit.Widgets;

namespace Zavire.Game.Screens.Toolkit;

/// <summary>The screen toolkit's components, registered once per engine reset so templates can name them.</summary>
public static class ToolkitComponentTypes
{
    public static void EnsureRegistered()
    {
        // UILangText stands for the whole batch: once its name is known, the call returns without
        // looking at the other types. A new component therefore belongs below this check, and
        // UILangText has to stay registered here, or the check would stop recognising a finished
        // batch.
        if (ComponentTypes.IsRegistered(nameof(UILangText)))
            return;
        ComponentTypes.Register<UILangText>();
        ComponentTypes.Register<MLangImage>();
        ComponentTypes.Register<LangFontFit>();
        ComponentTypes.Register<FontOutline>();
        ComponentTypes.Register<OutlineScript>();
        ComponentTypes.Register<ModelOutlet>();
        ComponentTypes.Register<ModelClick>();
        ComponentTypes.Register<SpriteAtlasList>();
        ComponentTypes.Register<CanvasAdaptive>();
        ComponentTypes.Register<ScreenFitCamera>();
        ComponentTypes.Register<AutoCanvasLayer>();
        ComponentTypes.Register<RelativeUICanvas>();
        ComponentTypes.Register<UIBGScaler>();
        ComponentTypes.Register<SingleUIAdjust>();
        ComponentTypes.Register<UIPolygonImage>();
        ComponentTypes.Register<VerticalLayout_M>();
        ComponentTypes.Register<GridLayout_M>();
        ComponentTypes.Register<MidLayoutMono>();
        ComponentTypes.Register<BtnChildGray>();
        ComponentTypes.Register<RealTimeAnimation>();
        ComponentTypes.Register<WaitFrameShow>();
        ComponentTypes.Register<NorSliderScrollRect>();
        // The carousel finds its page views by looking for PageShow below its content, so a
        // template for it relies on both registrations.
        ComponentTypes.Register<NorSliderHorMono>();
        ComponentTypes.Register<PageShow>();
        ComponentTypes.Register<ScrollBarAutoRaw>();
        ComponentTypes.Register<AsyncNodlet>();
        ComponentTypes.Register<AsyncEffectNode>();

        ComponentTypes.Register<Shower>();

        ComponentTypes.Register<VFXClip_M>();
        ComponentTypes.Register<ForePlaySpineAnima>();
        ComponentTypes.Register<FontBold>();
        ComponentTypes.Register<EffFit>();

        ComponentTypes.Register<UScrollRect>();
        ComponentTypes.Register<UScrollRectGrid>();
        ComponentTypes.Register<UIDragEventPass>();
    }
}
