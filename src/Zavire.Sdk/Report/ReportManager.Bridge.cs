/*
 * Forwards the manager's reporting calls to the native side. Each method gives SdkRoute.Run two
 * delegates with the same arguments, one calling an SDK object and one calling ReportAndroid, and
 * the route decides what runs. The two must therefore stay in step: a changed parameter or a new
 * overload is needed in both. The isUseNewReport switch is not tested here, so callers that depend
 * on it check it first.
 */
using Zavire.Sdk.Bridge;

namespace Zavire.Sdk.Report;

// The calls into the native side, each by the routing rule; none answers anything.
public sealed partial class ReportManager
{
    public void OnEvent(string event_id, string label) =>
        SdkRoute.Run(s => s.OnEvent(event_id, label), () => ReportAndroid.OnEvent(event_id, label));

    public void OnEvent(string event_id, string label, int n) =>
        SdkRoute.Run(s => s.OnEvent(event_id, label, n), () => ReportAndroid.OnEvent(event_id, label, n));

    public void OnEventDuration(string event_id, int ms) =>
        SdkRoute.Run(s => s.OnEventDuration(event_id, ms), () => ReportAndroid.OnEventDuration(event_id, ms));

    public void OnEventDuration(string event_id, string label, int ms) =>
        SdkRoute.Run(s => s.OnEventDuration(event_id, label, ms), () => ReportAndroid.OnEventDuration(event_id, label, ms));

    /// <summary>
    /// Forwards every call, repeats included; this layer holds no list of ids already sent.
    /// </summary>
    public void OnEventOnlyOnce(string event_id, string label) =>
        SdkRoute.Run(s => s.OnEventOnlyOnce(event_id, label), () => ReportAndroid.OnEventOnlyOnce(event_id, label));

    public void OnEventOnlyOnce(string event_id, string label, int n) =>
        SdkRoute.Run(s => s.OnEventOnlyOnce(event_id, label, n), () => ReportAndroid.OnEventOnlyOnce(event_id, label, n));

    public void TrackVideoStatic(int type) =>
        SdkRoute.Run(s => s.TrackVideoStatic(type), () => ReportAndroid.TrackVideoStatic(type));

    /// <summary>
    /// With no arguments to capture, a static lambda and a method group suffice, whereas the other
    /// methods create a closure over their parameters.
    /// </summary>
    public void OnEventHomeApp() => SdkRoute.Run(static s => s.OnEventHomeApp(), ReportAndroid.OnEventHomeApp);

    /// <summary>
    /// Takes a bare event id; the record-sending methods in the other parts of the class call
    /// OnNewEvent with a record object instead, so overload resolution depends on the argument
    /// type.
    /// </summary>
    public void OnNewEvent(string eventId) =>
        SdkRoute.Run(s => s.OnNewEvent(eventId), () => ReportAndroid.OnNewEvent(eventId));

    public void OnNewEvent(string eventId, string jsonProperties) =>
        SdkRoute.Run(s => s.OnNewEvent(eventId, jsonProperties), () => ReportAndroid.OnNewEvent(eventId, jsonProperties));

    public void OnNewEventOnlyOnce(string eventId) =>
        SdkRoute.Run(s => s.OnNewEventOnlyOnce(eventId), () => ReportAndroid.OnNewEventOnlyOnce(eventId));

    /// <summary>
    /// The once rule is not applied here either; CheckWebGLEventOnce keeps a stored list of ids,
    /// but this method does not consult it.
    /// </summary>
    public void OnNewEventOnlyOnce(string eventId, string jsonProperties) =>
        SdkRoute.Run(s => s.OnNewEventOnlyOnce(eventId, jsonProperties), () => ReportAndroid.OnNewEventOnlyOnce(eventId, jsonProperties));
}
