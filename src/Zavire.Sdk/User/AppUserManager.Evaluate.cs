using System.Globalization;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.Settings;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Rating;
using Zavire.Sdk.Services;

namespace Zavire.Sdk.User;

// The rating prompt's gate and its three ways in; the window itself is EvaluateUI.
public sealed partial class AppUserManager
{
    /// <summary>The online parameter that chooses the rating layout ("0" switches the prompt off).</summary>
    public const string EvaluateParam = "pingjia2020";

    /// <summary>The most openings of the prompt in the app's life.</summary>
    public const int MaxEvaluateOpenings = 3;

    /// <summary>The earliest app run time, in the native run-time counter's unit, at which the prompt may open; 0 until set.</summary>
    public static float FirstEvaluateTimes { get; private set; }

    /// <summary>The incentive-rating procedure; every repeated SDK start clears it.</summary>
    public static IDriveEvaluateProcedure? driveEvaluate { get; set; }

    public static void SetFirstEvaluateTimes(float tiems) => FirstEvaluateTimes = tiems;

    public static void SetDriveEvaluateProcedure(IDriveEvaluateProcedure? DriveEvaluate) => driveEvaluate = DriveEvaluate;

    /// <summary>The game's incentive window reports the player's stars.</summary>
    public static void DriveEvaluateUserChoise(int StarNum)
    {
        if (driveEvaluate is null)
            CLog.SDKLog("激励评价流程未赋值，请调用:SetDriveEvaluateProcedure");
        else
            driveEvaluate.UserChoice(StarNum);
    }

    /// <summary>Whether the prompt may open now; each refusal is logged with its reason. May start the incentive procedure.</summary>
    public static bool IsCanShowEvaluate()
    {
        var parameter = EvaluateParameter();
        if (SDKToolManager.GetNetworkingStateStatic() == 0)
            return Refuse("显示评价失败----网络未打开");
        if (GlobalData.IsShowEvaluate == 1)
            return Refuse("显示评价失败----已经弹出了评价");
        // A third window that was never answered (the app was closed over it) still ends the prompt.
        if (GlobalData.ShowEvaluateUICount >= MaxEvaluateOpenings)
            return Refuse("显示评价失败----已经弹出了" + MaxEvaluateOpenings + "次评价");
        GlobalData.CheckNewDay();
        if (GlobalData.LastShowEvaluateUIDay >= GlobalData.Day)
            return Refuse("显示评价失败----今天已经弹出了评价了");
        if (!SDKExtension.IsOpen(SDKOpenFunction.ShowEvaluate, false))
            return Refuse("显示评价失败----评价开关被关闭");
        if (parameter == SdkDefine.EvaluateDefine.EvaluateType0)
            return Refuse("显示评价失败----pingjia2020在线参数为0");
        if (!SDKExtension.IsOpen(SDKOpenFunction.DesignMode, false))
            return Refuse("显示评价失败----开了审核");
        float runTime = SDKToolManager.GetDurationTimeStatic();
        var reached = runTime >= FirstEvaluateTimes;
        CLog.SDKLog(string.Format(CultureInfo.InvariantCulture, "App运行时长为[{0}],设置的评价第一次显示时间为[{1}] 是否显示评价[{2}]",
            runTime, FirstEvaluateTimes, reached ? "True" : "False"));
        if (!reached)
            return Refuse("显示评价失败----时长还未达到");
        if (parameter != SdkDefine.EvaluateDefine.EvaluateType3p4 && parameter != SdkDefine.EvaluateDefine.EvaluateType3p5)
            return true;
        var userType = GetOrganicInstallStatic();
        if (userType == -1)
        {
            CLog.SDKLog("在线参数配置了激励评价，但是平台获取不到用户类型。使用2.5评价");
            return true;
        }
        CLog.SDKLog("使用激励评价");
        if (userType == 0)
            return Refuse("显示激励评价失败----该用户是自然量用户");
        if (driveEvaluate is null)
            return Refuse("显示激励评价失败----激励评价流程未赋值，请调用:SetDriveEvaluateProcedure");
        if (GlobalData.ShowEvaluateUICount != 0)
            return Refuse("显示激励评价失败----已经显示了普通评价");
        driveEvaluate.Prepare(parameter);
        return true;
    }

    /// <summary>The game's way in: the gate, then the window, from the built-in collection's template when its domain group
    /// names one. True when it opened; <paramref name="CloseBackCall"/> runs when it closes.</summary>
    public static bool ShowEvaluate_M(Action? CloseBackCall)
    {
        if (!IsCanShowEvaluate())
            return false;
        SceneObject? instance = null;
        try
        {
            // The collection's template is used only to build the window, so no copy is made while it exists.
            if (!EvaluateUI.HasWindow && BuiltInResources.Load<Template>(nameof(ResourceCollection))?.Instantiate() is { } holder)
            {
                var collection = holder.GetComponent<ResourceCollection>();
                SceneObject.DestroyImmediate(holder);
                if (collection is not null)
                {
                    if (collection.domainGroup != DomainGroup.None && collection.Evaluate is { } template)
                        instance = template.Instantiate();
                    CLog.SDKLog(string.Format(CultureInfo.InvariantCulture, "评价采取域名[{0}]的资源[{1}]", collection.domainGroup, collection.Evaluate?.Name));
                }
            }
        }
        catch (Exception ex) when (ex is GameFrameworkException or InvalidOperationException or ArgumentException or FormatException)
        {
            EngineLog.Warning("线上评价异常：" + ex.Message);
            instance = null;
        }
        EvaluateUI.Show(EvaluateParameter(), instance, CloseBackCall);
        return true;
    }

    /// <summary>The window from the built-in template "Evaluate" + the group's name; false with a warning when there is none.</summary>
    public static bool ShowEvaluate_M(DomainGroup domainGroup, Action? CloseBackCall)
    {
        if (!IsCanShowEvaluate())
            return false;
        SceneObject? instance = null;
        if (!EvaluateUI.HasWindow && (instance = BuiltInResources.Load<Template>("Evaluate" + domainGroup)?.Instantiate()) is null)
        {
            EngineLog.Warning(string.Format(CultureInfo.InvariantCulture, "显示评价失败：请导入对应域名[{0}]的相应评价资源", domainGroup));
            return false;
        }
        EvaluateUI.Show(EvaluateParameter(), instance, CloseBackCall);
        return true;
    }

    /// <summary>The window built on <paramref name="windowObject"/> itself (no copy is made).</summary>
    public static bool ShowEvaluate_M(SceneObject windowObject, Action? CloseBackCall)
    {
        var parameter = EvaluateParameter();
        if (!IsCanShowEvaluate())
            return false;
        EvaluateUI.Show(parameter, windowObject, CloseBackCall);
        return true;
    }

    private static string EvaluateParameter() => AppInfoManager.GetOnlineConfigParams(EvaluateParam) ?? "";

    private static bool Refuse(string reason)
    {
        CLog.SDKLog(reason);
        return false;
    }
}
