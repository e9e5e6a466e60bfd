using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.UI;

namespace Zavire.Game.Features.Skins;

/// <summary>Opens the window that presents a newly unlocked skin.</summary>
// Incomplete: the unlock window is found by its class name until it lands; then this becomes Show<UnlockUI>.
internal static class SkinUnlockWindow
{
    public const string WindowName = "UnlockUI";

    /// <summary>Presents a head or head-frame skin by its sprite name in the atlas "CountryFlag".</summary>
    public static void Show(string spriteName)
    {
        var registration = WindowRegistry.All.FirstOrDefault(r => r.Type.Name == WindowName);
        if (registration is null || GameFrameEntry.HaveModule<UIModule>() is not { } ui)
        {
            CLog.UILog(WindowName + " is not available: " + spriteName);
            return;
        }
        var dot = registration.FullName.LastIndexOf('.');
        ui.Open(registration.FullName[..Math.Max(0, dot)], WindowName, null, spriteName);
    }
}
