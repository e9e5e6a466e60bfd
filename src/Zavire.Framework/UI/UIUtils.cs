using System.Collections;
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Logging;

namespace Zavire.Framework.UI;

/// <summary>The window animation routine and the fitting of item views to data records.</summary>
public static class UIUtils
{
    /// <summary>Starts the tweens of <paramref name="anim"/> on <paramref name="target"/> and ends after <paramref name="time"/> seconds of game time.</summary>
    public static IEnumerator ObjectAnim(SceneObject? target, EUIAnim anim, float time)
    {
        if (anim == EUIAnim.None || !target.IsAlive())
            yield break;
        switch (anim)
        {
            case EUIAnim.FadeIn or EUIAnim.FadeOut:
                Fade(target, anim == EUIAnim.FadeIn, time);
                break;
            case EUIAnim.ScaleIn:
                var scale = target.Transform.LocalScale;
                target.Transform.LocalScale = Vector3.Zero;
                target.Transform.TweenScale(scale, time).SetEase(Ease.OutBack);
                break;
            case EUIAnim.ScaleOut:
                target.Transform.TweenScale(0f, time).SetEase(Ease.InBack);
                break;
            default:
                yield break;
        }
        yield return new WaitSeconds(time);
    }

    private static void Fade(SceneObject target, bool fadeIn, float time)
    {
        if (target.GetComponent<CanvasGroup>() is { } group)
        {
            CLog.UILog(string.Format("target[{0}]找到了CanvasGroup，优先使用CanvasGroup控制UI渐隐", target));
            // The start is fixed, whatever the group's alpha was.
            Tweens.To(() => group.Alpha, v => group.Alpha = v, fadeIn ? 1f : 0f, time).From(fadeIn ? 0f : 1f).SetTarget(group);
            return;
        }
        var graphics = target.GetComponentsInChildren<Graphic>();
        for (var i = graphics.Count - 1; i >= 0; i--)
        {
            var g = graphics[i];
            if (!g.IsActiveAndEnabled)
                continue;
            if (fadeIn)
            {
                // The "from" form: the graphic jumps to alpha 0 and returns to its own alpha.
                var own = g.Color.A;
                g.SetAlpha(0f);
                g.TweenFade(own, time);
            }
            else
                g.TweenFade(0f, time);
        }
    }

    /// <summary>
    /// Refreshes and activates one view per record, deactivates the views left over, and asks <paramref name="create"/>
    /// for a view for each record left over (the new views are not added to <paramref name="items"/>).
    /// </summary>
    public static void RefreshList<T, T1>(List<T> items, List<T1> datas, Action<T, T1>? refresh, Action<T1>? create) where T : UIObject
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (i < datas.Count)
            {
                refresh?.Invoke(items[i], datas[i]);
                items[i].sceneling?.SetActive(true);
            }
            else
                items[i].sceneling?.SetActive(false);
        }
        for (var i = items.Count; i < datas.Count; i++)
            create?.Invoke(datas[i]);
    }
}
