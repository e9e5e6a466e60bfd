namespace Zavire.Engine;

/// <summary>Runs fitters and layout groups from the root down: an object is sized first, then it places its children.</summary>
internal static class LayoutPass
{
    public static void Run(Transform t)
    {
        var obj = t.SceneObject;
        if (!obj.IsActiveInHierarchy)
            return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
                continue;
            switch (c)
            {
                case ContentSizeFitter f:
                    f.Apply();
                    break;
                case AspectRatioFitter a:
                    a.Apply();
                    break;
            }
        }
        if (obj.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group)
            group.SetLayout();
        for (var i = 0; i < t.ChildCount; i++)
            Run(t.GetChild(i));
    }
}
