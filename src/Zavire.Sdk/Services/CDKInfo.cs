namespace Zavire.Sdk.Services;

/// <summary>A checked redeem code; each text "" when the answer lacks it.</summary>
public sealed class CDKInfo
{
    public int id;
    public int rewardType;
    public int status;
    public string codeType = "";
    public string createTime = "";
    public string dateType = "";
    public string deviceId = "";
    public string endDate = "";
    public string extraParam = "";
    public string name = "";
    public string startDate = "";
}
