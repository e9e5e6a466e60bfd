/*
 * Goes unchanged through WXSdkManager.ReportEventCount to the handler; Time is the default value.
 */
namespace Zavire.Sdk.Bridge;

public enum WxReportType
{
    Time = 0,
    Count = 1,
}
