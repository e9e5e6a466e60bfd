using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;

namespace Zavire.Framework.UI;

/// <summary>
/// Moves the edges of its rectangle away from a display notch on very tall screens (aspect ratio above 2), once, when it
/// starts, and publishes the inset in <see cref="AppSetting.BangsPixel"/> and <see cref="AppSetting.IsBangs"/>. The ratio
/// is read from the window's size, so a tall desktop window takes the inset as a tall phone would.
/// </summary>
public sealed class AdaptiveBangs : Component
{
    /// <summary>Inset, in canvas units, for screens taller than 2:1.</summary>
    public const float NotchInset = 85f;

    public bool IsNeedAdaptiveBangs;
    public bool IsDoubleEnded;

    /// <summary>The last screen aspect ratio measured.</summary>
    public static float currScreenRote;

    static AdaptiveBangs() => StaticResets.Register(() => currScreenRote = 0f);

    protected override void Start()
    {
        var screen = SceneObject.Host.Screen;
        float w = screen.Width, h = screen.Height;
        currScreenRote = AppSetting.IsPortrait ? (w > 0 ? h / w : 0f) : (h > 0 ? w / h : 0f);
        CLog.Log("宽高比：" + currScreenRote);
        var inset = currScreenRote > 2.0f ? NotchInset : 0f;
        CLog.Log("刘海屏适配高度:" + inset);
        AppSetting.BangsPixel = inset;
        AppSetting.IsBangs = inset != 0f;
        if (!IsNeedAdaptiveBangs || Transform is not RectTransform rt)
            return;
        if (AppSetting.IsPortrait)
        {
            rt.OffsetMax = rt.OffsetMax with { Y = rt.OffsetMax.Y - inset };
            if (IsDoubleEnded)
                rt.OffsetMin = rt.OffsetMin with { Y = rt.OffsetMin.Y + inset };
        }
        else
        {
            rt.OffsetMin = rt.OffsetMin with { X = rt.OffsetMin.X + inset };
            if (IsDoubleEnded)
                rt.OffsetMax = rt.OffsetMax with { X = rt.OffsetMax.X - inset };
        }
    }
}
