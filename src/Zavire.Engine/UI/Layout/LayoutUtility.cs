/*
 * Answers size queries for fitters and layout code by reading an object's components afresh on
 * each call. The public methods go through Get and then apply their own lower bound.
 */
namespace Zavire.Engine;

/// <summary>The min, preferred and flexible sizes of a UI object along an axis (0 horizontal, 1 vertical), from its layout elements.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rt, int axis) => Get(rt, axis, 0);

    /// <summary>At least the min size.</summary>
    public static float GetPreferredSize(RectTransform rt, int axis) => MathF.Max(Get(rt, axis, 0), Get(rt, axis, 1));

    /// <summary>0 when nothing is flexible.</summary>
    public static float GetFlexibleSize(RectTransform rt, int axis) => MathF.Max(0f, Get(rt, axis, 2));

    /// <summary>
    /// A disabled LayoutElement does not take the object out of layout.
    /// </summary>
    public static bool IgnoresLayout(RectTransform rt) =>
        rt.SceneObject.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true, IgnoreLayout: true };

    private static float Get(RectTransform rt, int axis, int kind)
    {
        // Flexible starts at -1 so that "none" stays distinct from a real 0; GetFlexibleSize turns
        // it into 0 afterwards.
        var value = kind == 2 ? -1f : 0f;
        var over = rt.SceneObject.GetComponent<LayoutElement>();
        if (over is { IsActiveAndEnabled: true })
        {
            var v = (axis, kind) switch
            {
                (0, 0) => over.MinWidth,
                (0, 1) => over.PreferredWidth,
                (0, _) => over.FlexibleWidth,
                (_, 0) => over.MinHeight,
                (_, 1) => over.PreferredHeight,
                _ => over.FlexibleHeight,
            };
            // An override of 0 or more wins outright, even when smaller than the content: 50 beats
            // a text's 80. A negative one falls through to the components below.
            if (v >= 0f)
                return v;
        }
        var components = rt.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not ILayoutElement e || !c.IsActiveAndEnabled)
                continue;
            var v = (axis, kind) switch
            {
                (0, 0) => e.MinWidth,
                (0, 1) => e.PreferredWidth,
                (0, _) => e.FlexibleWidth,
                (_, 0) => e.MinHeight,
                (_, 1) => e.PreferredHeight,
                _ => e.FlexibleHeight,
            };
            // Several enabled elements on one object do not add up; the largest value counts.
            value = MathF.Max(value, v);
        }
        return value;
    }
}
