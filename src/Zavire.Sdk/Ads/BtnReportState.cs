namespace Zavire.Sdk.Ads;

/// <summary>Which availability reports a rewarded-video button has made.</summary>
public enum BtnReportState
{
    None = 0,
    Create = 1,
    Ready = 2,
}
