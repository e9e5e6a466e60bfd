using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Game.Common;
using Zavire.Game.Flow;

namespace Zavire.Game.Screens.Settlement;

/// <summary>What both settlement windows do alike: their opening, their texts and their way on to the next level.</summary>
internal static class SettleWindow
{
    /// <summary>The opening once the window shows: the in-level mask lifted, the win sound, the settlement effect.</summary>
    public static void PlayOpening(SceneObject? effRoot, Action<Transform> showEffect)
    {
        SingleClass<MainFunUICtrl>.Instance.mainFunUI?.SetFullMask(false);
        UtilityHelper.PlayAudio(AudioDefine.levelCom);
        if (effRoot is not null)
            showEffect(effRoot.Transform);
    }

    /// <summary>Loads the next level under the window, which closes next.</summary>
    public static void LoadNextLevel(string logLine)
    {
        CLog.UILog(logLine);
        SingleClass<MainFunUICtrl>.Instance.mainFunUI?.LoadLevelShow();
    }

    public static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
