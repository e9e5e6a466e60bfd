using System.Collections;
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Game.Common;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Toolkit;

namespace Zavire.Game.Features.Skins;

// The kind's cells on the skins screen: one requested every 0.1 s; a cell that arrives after the screen closed goes back.
public abstract partial class NewSkinControl<T>
{
    /// <summary>The window the cells belong to, by class name.</summary>
    public const string SkinsWindowName = "NewSkinUI";

    public RectTransform? itemParent;

    public Action<RectTransform>? itemLoadedCallback;

    /// <summary>Requests one cell per row of the kind, 0.1 s apart, until its parent is destroyed; start it on the update service.</summary>
    public IEnumerator LoadSkinItems(RectTransform parent, Action<RectTransform>? loadedCallback)
    {
        itemParent = parent;
        itemLoadedCallback = loadedCallback;
        var n = 0;
        while (n < skinConfigs.Count)
        {
            var pool = LevelControl.I.normalPool;
            if (pool is null)
                yield break;
            pool.Spawn(UtilityConst.ABPATH.NewSkinItem, OnSkinItemSpawned);
            yield return UtilityWays.Instance.WaitForSeconds_obj;
            if (!itemParent.IsAlive())
                yield break;
            n++;
        }
    }

    private void OnSkinItemSpawned(SceneObject? item)
    {
        if (item is null)
            return;
        var open = GameFrameEntry.HaveModule<UIModule>()?.GetUI(SkinsWindowName) is not null;
        if (!open || !itemParent.IsAlive())
        {
            LevelControl.I.normalPool?.UnSpawn(item);
            return;
        }
        var rect = item.Transform as RectTransform;
        item.Transform.SetParent(itemParent, false);
        item.Transform.LocalPosition = Vector3.Zero;
        item.Transform.LocalRotation = Quaternion.Identity;
        item.Transform.LocalScale = Vector3.One;
        skinItemCtrls.Add(new SkinItemCtrl(item, skinType, skinItemCtrls.Count + 1, itemH, itemW));
        if (rect is not null)
            itemLoadedCallback?.Invoke(rect);
    }

    /// <summary>Recycles the kind's cells; the parent and callback stay.</summary>
    public void Recycle()
    {
        foreach (var cell in skinItemCtrls)
            cell.Recycle();
        skinItemCtrls.Clear();
    }
}
