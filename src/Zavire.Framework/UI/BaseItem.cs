using Zavire.Engine;

namespace Zavire.Framework.UI;

/// <summary>The base of list cells, board views and sub-views: a <see cref="UIObject"/> that destroys its object when disposed.</summary>
public abstract class BaseItem : UIObject
{
    /// <summary>The last segment of the class's namespace + "/" + the class name.</summary>
    public virtual string UIPath => WindowRegistry.LastSegment(GetType().Namespace ?? "") + "/" + GetType().Name;

    /// <summary>For the item's owner to call.</summary>
    public virtual void Refresh()
    {
    }

    /// <summary>Destroys the bound object at the end of the frame, then forgets it.</summary>
    public override void Dispose()
    {
        if (sceneling is not null)
            SceneObject.Destroy(sceneling);
        base.Dispose();
    }

    /// <summary>Makes <paramref name="template"/> under <paramref name="parent"/>, keeping its local placement, and binds the copy.</summary>
    public void Instantiate(Template template, Transform parent) => initSceneling(template.Instantiate(parent));

    /// <summary>Binds an object the owner has copied or taken from a pool itself.</summary>
    public void InstantiateNoNewItem(SceneObject obj) => initSceneling(obj);
}
