namespace Zavire.Framework.Logging;

/// <summary>Log categories, one bit each; <see cref="CLog.ActiveTagMask"/> selects which tagged lines are written.</summary>
[Flags]
public enum LogTAG
{
    AssetBundles = 1,
    Audio = 2,
    Config = 4,
    GameModel = 8,
    Download = 16,
    Effect = 32,
    Fsm = 64,
    Lang = 128,
    NetWork = 256,
    Time = 512,
    UI = 1024,
    Report = 2048,
    // 4096 is a category without a name and without users.
    Login = 8192,
    Patch = 16384,
    SDK = 32768,
    Ads = 65536,
    GFDefault = 131072,
    GameTAG1 = 262144,
    GameTAG2 = 524288,
    GameTAG3 = 1048576,
    GameTAG4 = 2097152,
    GameTAG5 = 4194304,
    GameTAG6 = 8388608,
    AssetBundlesDetailed = 16777216,
}
