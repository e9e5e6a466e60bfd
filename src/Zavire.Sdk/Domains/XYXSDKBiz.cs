namespace Zavire.Sdk.Domains;

/// <summary>The SDK's business services; a member's name is its key in the isolation table's "sdk" map.</summary>
public enum XYXSDKBiz
{
    adscfg = 0,
    login = 1,
    remotecfg = 2,
    pay = 3,
    share = 4,
    feedback = 5,
    rank = 6,
    mail = 7,
    redeem = 8,
    datatrack = 9,
    announcement = 10,
    antiaddiction = 11,
    gamecfg = 12,
    adsreport = 13,
}
