/*
 * Holds at most one current activity: entering replaces it, and progress changes update it in
 * place.
 */
using Zavire.Framework.Logging;

namespace Zavire.Sdk.Activities;

/// <summary>Keeps the one activity the player is in.</summary>
public sealed class ActivityManager
{
    public Activity? currentActivity { get; private set; }

    public void EnterActivity(string? label1, string? label2, string? label3, int progress1, int progress2) =>
        currentActivity = new Activity { label1 = label1, label2 = label2, label3 = label3, progress1 = progress1, progress2 = progress2 };

    /// <summary>
    /// Keeps the caller's own object, so a later ChangeProgress writes into that same instance.
    /// </summary>
    public void EnterActivity(Activity activity) => currentActivity = activity;

    public void ChangeProgress(int progress1, int progress2)
    {
        // Progress that arrives before any activity is entered is logged and dropped.
        if (currentActivity is null)
        {
            CLog.Log("Activity:请先进入某个活动");
            return;
        }
        currentActivity.progress1 = progress1;
        currentActivity.progress2 = progress2;
    }
}
