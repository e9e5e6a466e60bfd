using System.Collections;
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Audio;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.UI;
using Zavire.Sdk.Ads;
using Zavire.Sdk.Services;

namespace Zavire.Game.Common;

/// <summary>The game's small shared helpers: toasts, UI sounds, vibration, cup row positions, screen points. Main thread.</summary>
public static class UtilityHelper
{
    private static bool s_toastBusy;

    static UtilityHelper() => StaticResets.Register(() => s_toastBusy = false);

    /// <summary>
    /// Shows the toast with the text, after any toast already showing; <paramref name="onClose"/> runs once when this
    /// toast closes. The same text asked for again while it shows or waits is one toast with both actions.
    /// </summary>
    public static void ShowToastTip(string text, Action? onClose) => ToastTips(text, onClose);

    /// <summary>Where toasts go: the game's toast queue, wired as the game's code loads.</summary>
    public static Action<string, Action?> ToastTips = static (text, _) => GameLog.LogGreen("toast with no queue: " + text);

    /// <summary>A platform toast, at most one per second of game time; a call within that second is dropped.</summary>
    public static void ShowToast_override(string text)
    {
        if (s_toastBusy)
            return;
        s_toastBusy = true;
        SDKToolManager.ShowToast(text);
        GameLog.LogGreen("系统提示：" + text);
        UpdateManager.Instance.StartRoutine(ClearToastMark());
    }

    /// <summary>Plays one UI sound by its id, on the UI audio manager's parallel node.</summary>
    public static void PlayAudio(int soundId) => UIAudioManager.Instance.PlayOne(soundId);

    /// <summary>Asks the platform to vibrate for <paramref name="milliseconds"/> while the vibration switch is on.</summary>
    public static void PlayVibrative(long milliseconds, int level)
    {
        GameLog.LogGreen("震动开关：{0}", GlobalData.Vibration);
        SDKToolManager.VibrateStatic_Override(milliseconds, level);
    }

    /// <summary>
    /// The centres of <paramref name="count"/> cups spread evenly across a row <paramref name="rowWidth"/> wide,
    /// <paramref name="step"/> apart (cup width plus gap), inside side gaps of <paramref name="sideGap"/>; y is half
    /// the cup height down. Null for fewer than two cups. Reference-canvas units.
    /// </summary>
    public static Vector2[]? GetTargetPosMidDif(int count, float rowWidth, float step, float sideGap, float cupHeight)
    {
        if (count < 2)
            return null;
        var half = (rowWidth - 2 * sideGap) / 2;
        var y = -0.5f * cupHeight;
        var k = count / 2;
        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var x = count % 2 == 1
                ? half - (k - i) * step + sideGap
                : half + (step / 2 - (k - i) * step) + sideGap;
            points[i] = new Vector2(x, y);
        }
        return points;
    }

    /// <summary>
    /// Fits <paramref name="middle"/> between <paramref name="top"/> and <paramref name="bottom"/> over the screen
    /// height; with <paramref name="aboveBanner"/> the bottom area is first lifted above the banner by the banner's
    /// height plus <paramref name="offset"/>. Reference-canvas units.
    /// </summary>
    public static void AdaptiveMidRect(RectTransform top, RectTransform middle, RectTransform bottom, bool aboveBanner, float offset)
    {
        var topHeight = top.Rect.Height;
        var bottomHeight = bottom.Rect.Height;
        var screenHeight = GameScreen.Height;
        if (aboveBanner)
        {
            var lift = screenHeight * AdsManager.GetBannerSizeScale(1) + offset;
            bottom.AnchoredPosition = new Vector2(0, lift);
            bottomHeight += lift;
        }
        middle.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, screenHeight - topHeight - bottomHeight);
        middle.AnchoredPosition = new Vector2(0, screenHeight / 2 - (topHeight + (screenHeight - bottomHeight - topHeight) / 2));
    }

    /// <summary>The screen point in the target's local space, through the UI camera.</summary>
    public static bool ScreenPointToLocalPointInRectangle(float x, float y, RectTransform target, out Vector2 point) =>
        UICamera.ScreenPointToLocalPointInRectangle(target, new Vector2(x, y), GameFrameEntry.GetModule<UIModule>().UICamera, out point);

    private static IEnumerator ClearToastMark()
    {
        yield return new WaitSeconds(1f);
        s_toastBusy = false;
    }
}
