/*
 * Turns each analytics call into one AndroidBridge.Run call that names a Java class, a static
 * method and the arguments. ReportManager passes these methods to SdkRoute.Run as the Android
 * branch, so game code reaches them through the manager. The class keeps no state and returns
 * nothing, so a caller learns nothing about the outcome. Overloads share one native method name
 * and differ only in the arguments they pass.
 */
using Zavire.Framework.Logging;
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.Report;

/// <summary>The Android bridge of the analytics facade: one native static call each, with its "调用安卓" line.</summary>
public static class ReportAndroid
{
    /// <summary>
    /// nameof makes the C# parameter name part of each NativeArg, so renaming a parameter here also
    /// changes the name handed to the bridge.
    /// </summary>
    public static void OnEvent(string? event_id, string? label) =>
        AndroidBridge.Run(AndroidClass.BaseActivityHelper, "onEvent", LogTAG.SDK, new NativeArg(nameof(event_id), event_id), new NativeArg(nameof(label), label));

    public static void OnEvent(string? event_id, string? label, int n) =>
        AndroidBridge.Run(AndroidClass.BaseActivityHelper, "onEvent", LogTAG.SDK, new NativeArg(nameof(event_id), event_id), new NativeArg(nameof(label), label), new NativeArg(nameof(n), n));

    /// <summary>
    /// Shares the native name onEventDuration with the labelled overload below; the argument list,
    /// (id, ms) or (id, label, ms), tells them apart.
    /// </summary>
    public static void OnEventDuration(string? event_id, int ms) =>
        AndroidBridge.Run(AndroidClass.BaseActivityHelper, "onEventDuration", LogTAG.SDK, new NativeArg(nameof(event_id), event_id), new NativeArg(nameof(ms), ms));

    public static void OnEventDuration(string? event_id, string? label, int ms) =>
        AndroidBridge.Run(AndroidClass.BaseActivityHelper, "onEventDuration", LogTAG.SDK, new NativeArg(nameof(event_id), event_id), new NativeArg(nameof(label), label), new NativeArg(nameof(ms), ms));

    /// <summary>
    /// No id is remembered here: a repeated call is forwarded again under the separate native name
    /// onEventOnlyOnce.
    /// </summary>
    public static void OnEventOnlyOnce(string? event_id, string? label) =>
        AndroidBridge.Run(AndroidClass.BaseActivityHelper, "onEventOnlyOnce", LogTAG.SDK, new NativeArg(nameof(event_id), event_id), new NativeArg(nameof(label), label));

    public static void OnEventOnlyOnce(string? event_id, string? label, int n) =>
        AndroidBridge.Run(AndroidClass.BaseActivityHelper, "onEventOnlyOnce", LogTAG.SDK, new NativeArg(nameof(event_id), event_id), new NativeArg(nameof(label), label), new NativeArg(nameof(n), n));

    /// <summary>
    /// Goes to AdsManagerTemplate, not to the BaseActivityHelper class that takes the events.
    /// </summary>
    public static void TrackVideoStatic(int type) =>
        AndroidBridge.Run(AndroidClass.AdsManagerTemplate, "trackVideoStatic", LogTAG.SDK, new NativeArg(nameof(type), type));

    public static void OnEventHomeApp()
    {
        // The log tag is null here, unlike in the other calls; the method writes its own report
        // line afterwards.
        AndroidBridge.Run(AndroidClass.GameActHelper, "onEventHomeApp", null);
        CLog.ReportLog("调用安卓onEventHomeApp: ");
    }

    public static void OnNewEvent(string? eventId) =>
        AndroidBridge.Run(AndroidClass.BaseActivityHelper, "onNewEvent", LogTAG.SDK, new NativeArg(nameof(eventId), eventId));

    /// <summary>
    /// jsonProperties is passed on as finished text; nothing is serialized or checked at this
    /// point.
    /// </summary>
    public static void OnNewEvent(string? eventId, string? jsonProperties) =>
        AndroidBridge.Run(AndroidClass.BaseActivityHelper, "onNewEvent", LogTAG.SDK, new NativeArg(nameof(eventId), eventId), new NativeArg(nameof(jsonProperties), jsonProperties));

    public static void OnNewEventOnlyOnce(string? eventId) =>
        AndroidBridge.Run(AndroidClass.BaseActivityHelper, "onNewEventOnlyOnce", LogTAG.SDK, new NativeArg(nameof(eventId), eventId));

    public static void OnNewEventOnlyOnce(string? eventId, string? jsonProperties) =>
        AndroidBridge.Run(AndroidClass.BaseActivityHelper, "onNewEventOnlyOnce", LogTAG.SDK, new NativeArg(nameof(eventId), eventId), new NativeArg(nameof(jsonProperties), jsonProperties));
}
