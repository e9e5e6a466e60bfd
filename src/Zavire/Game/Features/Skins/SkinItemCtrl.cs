using Zavire.Engine;
using Zavire.Game.Levels;

namespace Zavire.Game.Features.Skins;

/// <summary>One cell of a skin kind on the skins screen.</summary>
// Incomplete: holds the cell's object and hands it back to the pool; its state machine, look and clicks come with the skins screen.
public class SkinItemCtrl
{
    public readonly SceneObject itemObj;
    public readonly NewSkinConst.SkinType skinType;

    /// <summary>1-based: the cell shows the kind's row of this rawIndex.</summary>
    public readonly int index;

    public readonly float itemH, itemW;

    public SkinItemCtrl(SceneObject item, NewSkinConst.SkinType type, int index, float height, float width)
    {
        itemObj = item;
        skinType = type;
        this.index = index;
        itemH = height;
        itemW = width;
    }

    public void Recycle()
    {
        if (itemObj.IsAlive())
            LevelControl.I.normalPool?.UnSpawn(itemObj);
    }
}
