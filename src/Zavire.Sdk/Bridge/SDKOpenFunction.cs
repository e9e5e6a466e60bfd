/*
 * Names the feature switches that SDKOpenFunctionTable maps to a state query and, for some, to a
 * click action; a member without an arm in GetState reads as closed.
 */
namespace Zavire.Sdk.Bridge;

/// <summary>The SDK feature switches; the numbers are fixed (18 and 19 are unused).</summary>
public enum SDKOpenFunction
{
    InstallVersion = 0,
    FirstStartVer = 1,
    IsWifi = 2,
    isRootSystem = 3,
    ShowMoreGameStatic = 4,
    AdsVideo = 5,
    DesignMode = 6,
    ShowShare = 7,
    ShowLogin = 8,
    ShowFeedback = 9,
    GDPRUser = 10,
    ShowPolicy = 11,
    ShowUserProtocol = 12,
    ShowRealName = 13,
    ShowContactInfo = 14,
    VideoIsReady = 15,
    ShowEvaluate = 16,
    ShowGameBanHao = 17,
    ShowOppoGameCenter = 20,
    DrawVideo = 21,
    PrivacyRecall = 22,
}
