using System.Text.Json;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;

namespace Zavire.Sdk.Domains;

/// <summary>
/// In the mini-game mode the framework, not the native SDK, holds the domains of the games and the SDK's services:
/// this table, loaded from the built-in text resource "Domain" on an explicit call.
/// </summary>
public static class DomainIsolationMgr
{
    public const string NotSupported = "当前渠道不支持框架控制域名隔离";

    private static GameDonmainInfo? m_DonmainInfo;

    static DomainIsolationMgr() => StaticResets.Register(() =>
    {
        m_DonmainInfo = null;
        IsUse = false;
    });

    /// <summary>Isolation is in use: the mini-game mode, as the last load saw it.</summary>
    public static bool IsUse { get; private set; }

    /// <summary>Loads the table in the mini-game mode; a failed load keeps the earlier table.</summary>
    public static void LoadDomainCongfig()
    {
        IsUse = AppSetting.IsXYXNativeMode;
        if (!IsUse)
            return;
        try
        {
            CLog.DefaultLog("加载域名隔离文件");
            var asset = BuiltInResources.LoadText(DomainDefine.DomainFileName) ?? throw new FileNotFoundException("no built-in resource " + DomainDefine.DomainFileName);
            EngineLog.Info(asset.ToString() ?? DomainDefine.DomainFileName);
            var text = asset.Text;
            CLog.DefaultLog("完成加载域名隔离文件：" + text);
            m_DonmainInfo = GameDonmainInfo.Parse(text);
            m_DonmainInfo.Log(1);
        }
        catch (Exception ex) when (ex is JsonException or IOException or NotSupportedException)
        {
            EngineLog.Error("域名文件加载异常:" + ex.Message);
        }
    }

    /// <summary>The domain of a game's business ("default" without a key); "" with an error line when there is none.</summary>
    public static string GetGameDonmain(string? gameKey, string? bizKey)
    {
        var biz = string.IsNullOrEmpty(bizKey) ? DomainDefine.DefaultBiz : bizKey;
        if (m_DonmainInfo is null)
        {
            CLog.Error("获取域名失败：域名信为空");
            return "";
        }
        foreach (var game in m_DonmainInfo.game ?? [])
        {
            if (game is null || game.game_key != gameKey)
                continue;
            foreach (var domain in game.domains ?? [])
            {
                if (domain is not null && domain.biz == biz)
                    return domain.domain ?? "";
            }
        }
        CLog.Error("未找到[" + gameKey + "]游戏对应[" + biz + "]业务的游戏域名");
        return "";
    }

    /// <summary>The domains of SDK services by key, "" for a missing one; null outside the mini-game mode or without a table.</summary>
    public static string?[]? GetSDKDomain(string[] sdkBiz)
    {
        if (!IsUse)
        {
            EngineLog.Info(NotSupported);
            return null;
        }
        if (m_DonmainInfo is null)
        {
            CLog.Error("获取SDK公共域名失败：域名信为空");
            return null;
        }
        var result = new string?[sdkBiz.Length];
        for (var i = 0; i < sdkBiz.Length; i++)
        {
            if (m_DonmainInfo.sdk is not null && sdkBiz[i] is { } key && m_DonmainInfo.sdk.TryGetValue(key, out var entry))
            {
                result[i] = entry?.domain;
                continue;
            }
            result[i] = "";
            CLog.Error("未找到[" + sdkBiz[i] + "]公共SDK对应域名");
        }
        return result;
    }

    public static string?[]? GetSDKDomain(XYXSDKBiz[] sdkBizes)
    {
        if (!IsUse)
        {
            EngineLog.Info(NotSupported);
            return null;
        }
        return GetSDKDomain(sdkBizes.Select(b => b.ToString()).ToArray());
    }

    /// <summary>The privacy domain of the publisher; null outside the mini-game mode or without a table.</summary>
    public static string? GetPubliish()
    {
        if (!IsUse)
        {
            EngineLog.Info(NotSupported);
            return null;
        }
        if (m_DonmainInfo is null)
        {
            CLog.Error("获取主体隐私域名失败：域名信为空");
            return null;
        }
        var publish = m_DonmainInfo.publish ?? new Publish();
        CLog.DefaultLog("获取[" + publish.keyword + "]主体隐私域名[" + publish.domain + "]");
        return publish.domain;
    }
}
