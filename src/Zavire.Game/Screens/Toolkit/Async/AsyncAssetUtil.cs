using Zavire.Engine;

namespace Zavire.Game.Screens.Toolkit.Async;

public static class AsyncAssetUtil
{
    private static readonly List<IAsyncObj> s_found = [];

    static AsyncAssetUtil() => StaticResets.Register(s_found.Clear);

    /// <summary>Gives back the objects of every pooled holder on the root and below it, inactive ones included.</summary>
    public static void RecycleChildren(SceneObject root)
    {
        s_found.Clear();
        s_found.AddRange(root.GetComponentsInChildren<IAsyncObj>(includeInactive: true));
        foreach (var holder in s_found)
            holder.Recycle();
        s_found.Clear();
    }
}
