using Zavire.Engine;

namespace Zavire.Game.Screens.Toolkit.Outlets;

/// <summary>Keeps a template's atlases referenced so that they load with it; nothing reads the list.</summary>
public sealed class SpriteAtlasList : Component
{
    public SpriteAtlas[] AtlasList = [];
}
