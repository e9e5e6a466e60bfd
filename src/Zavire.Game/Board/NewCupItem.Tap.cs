using System.Numerics;
using Zavire.Engine;
using Zavire.Game.Common;

namespace Zavire.Game.Board;

// The bottom-pour tap: its look while the prop is on, and its turning open and shut.
public sealed partial class NewCupItem
{
    public void SetTapShow(bool show)
    {
        _tap.SceneObject.SetActive(show);
        _tapInside.SceneObject.SetActive(show);
        _glassHalf.SceneObject.SetActive(show);
        _inside.SetActive(!show);
    }

    /// <summary>The tap turns open with a springy punch and rests turned; <paramref name="callback"/> runs once, when the body's punch ends.</summary>
    public void PlayTapOpenAnim(Action callback)
    {
        KillTapTweens(true);
        var duration = SingleClass<CupCtrl>.Instance.TapOpenT;
        // Clockwise: the tap turns about the cup's left wall out of the bottom hole, not up into the glass.
        var open = new Vector3(0f, 0f, -90f);
        _tap.LocalEulerAngles = _tapInside.LocalEulerAngles = open;
        _tapTween = _tap.TweenPunchLocalRotate(open, duration, 10, 1f).WhenCompleted(callback);
        _tapInsideTween = _tapInside.TweenPunchLocalRotate(open, duration, 10, 1f);
    }

    /// <summary>The tap and its inner part turn back shut together; <paramref name="callback"/> runs when they are shut.</summary>
    public void PlayTapCloseAnim(Action callback)
    {
        KillTapTweens(true);
        var tap = _tap;
        var inside = _tapInside;
        // The shorter way back: an open tap reads 270 degrees.
        var angle = tap.LocalEulerAngles.Z;
        if (angle > 180f)
            angle -= 360f;
        _tapTween = Tweens.To(() => angle, v =>
            {
                angle = v;
                tap.LocalEulerAngles = inside.LocalEulerAngles = new Vector3(0f, 0f, v);
            }, 0f, SingleClass<CupCtrl>.Instance.TapCloseT)
            .SetEase(Ease.InOutExpo)
            .WhenCompleted(callback);
    }

    private void KillTapTweens(bool complete)
    {
        _tapTween?.Kill(complete);
        _tapInsideTween?.Kill(complete);
        _tapTween = _tapInsideTween = null;
    }
}
