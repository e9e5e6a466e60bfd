using System.Collections;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Report;
using Zavire.Sdk.User;

namespace Zavire.Sdk.Rating;

/// <summary>
/// The incentive rating a game may offer: its own window asks for stars, and a good rating earns a reward 5 s (real
/// time) after the store rating opens. A game subclasses it and sets it with
/// <see cref="AppUserManager.SetDriveEvaluateProcedure"/>; this game sets none.
/// </summary>
public abstract class IDriveEvaluateProcedure
{
    /// <summary>Real seconds from the store rating to the reward.</summary>
    public const float RewardDelay = 5f;

    public EvaluateStyle style = EvaluateStyle.new3Point4;
    public int starThreshold = 4;
    public bool hasChosen;

    /// <summary>Fixes style and threshold from the online parameter ("3.4": 4 stars, "3.5": 5), then opens the game's window.</summary>
    public void Prepare(string parameter)
    {
        if (parameter == SdkDefine.EvaluateDefine.EvaluateType3p4)
            (style, starThreshold) = (EvaluateStyle.new3Point4, 4);
        else if (parameter == SdkDefine.EvaluateDefine.EvaluateType3p5)
            (style, starThreshold) = (EvaluateStyle.new3Point5, 5);
        OpenDirveEvaluateUI();
    }

    /// <summary>The player's star count; only the first call counts.</summary>
    public void UserChoice(int stars)
    {
        if (hasChosen)
            return;
        hasChosen = true;
        ReportManager.Instance.ReportEvent("jilihaoping", stars + "X", 0);
        if (stars >= starThreshold)
        {
            AppUserManager.ShowEvaluate();
            UpdateManager.Instance.StartRoutine(RewardLater());
        }
        CloseDirveEvaluateUI();
        GlobalData.IsShowEvaluate = 1;
        UserDataPrefs.OnSave();
    }

    public abstract void OpenDirveEvaluateUI();

    public abstract void SendReward();

    public abstract void CloseDirveEvaluateUI();

    private IEnumerator RewardLater()
    {
        yield return new WaitRealSeconds(RewardDelay);
        SendReward();
    }
}
