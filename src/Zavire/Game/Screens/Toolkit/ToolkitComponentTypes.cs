using Zavire.Engine;
using Zavire.Game.Screens.Toolkit.Outlets;

namespace Zavire.Game.Screens.Toolkit;

/// <summary>The screen toolkit's components, registered so templates can name them.</summary>
public static class ToolkitComponentTypes
{
    public static void Register()
    {
        ComponentTypes.Register<ModelOutlet>();
        ComponentTypes.Register<ModelClick>();
        ComponentTypes.Register<ClickShape2D>();
        ComponentTypes.Register<SpriteAtlasList>();
    }
}
