using System.Globalization;
using Zavire.Framework.Logging;

namespace Zavire.Sdk.Permissions;

/// <summary>When and how one permission is asked for: after enough home-screen openings and game time.</summary>
public abstract class PermissionRequestPolicy
{
    /// <summary>Thresholds are written and read in this culture, whatever the device's.</summary>
    protected static readonly CultureInfo ThresholdCulture = CultureInfo.GetCultureInfo("en-US");

    /// <summary>Home-screen openings needed.</summary>
    public int needOpenUICount = 2;

    /// <summary>Seconds of game time needed.</summary>
    public float needGameTimes = 60;

    /// <summary>The policy wants to ask at all.</summary>
    public bool isNeedRequestPermission;

    public virtual int Priority => 0;

    public abstract bool IsNeedRequest(int openHomeUICount, float gameTimes);

    public abstract void RequestPermission();

    /// <summary>A request the game makes itself, outside the home-entry trigger.</summary>
    public virtual void ActivelyRequestPermission()
    {
    }

    /// <summary>Reads thresholds of the form "count_seconds". On failure the count may already be taken; callers overwrite both.</summary>
    public bool ParsingParams(string text)
    {
        var parts = text.Split('_');
        if (parts.Length != 2)
        {
            CLog.SDKLog("解析[" + text + "]参数失败，参数格式错误=");
            return false;
        }
        try
        {
            needOpenUICount = int.Parse(parts[0], NumberStyles.Integer, ThresholdCulture);
            needGameTimes = float.Parse(parts[1], NumberStyles.Float, ThresholdCulture);
            return true;
        }
        catch (Exception ex) when (ex is FormatException or OverflowException)
        {
            CLog.SDKLog("解析参数失败，解析[" + text + "]时发生了异常" + ex.Message);
            return false;
        }
    }

    /// <summary>The thresholds in their stored form.</summary>
    protected string Thresholds() => string.Format(ThresholdCulture, "{0}_{1}", needOpenUICount, needGameTimes);
}
