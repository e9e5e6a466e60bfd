namespace Zavire.Sdk.Services;

/// <summary>A local notification; sent to the native side as one JSON object of these fields, in this order.</summary>
public sealed class NotifyData
{
    public string? notifyId;
    public string? content;
    public string? startTimeStr;
    public int repeatType;
    public string? endTimeStr;
    public string? title;
    public string? imgUrl;
    public string? mParams;
}
