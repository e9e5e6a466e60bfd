/*
 * Holds the domain isolation table read from JSON and can print it to the log. Parse builds an
 * instance from the resource text, DomainIsolationMgr keeps it and looks domains up in its public
 * fields, and Log writes it out. The sections can be null after parsing, so readers guard against
 * that.
 */
using System.Globalization;
using System.Text.Json;
using Zavire.Engine;

namespace Zavire.Sdk.Domains;

/// <summary>The domain isolation table: the domains of the games, of the SDK's services and of the CDNs.</summary>
public sealed class GameDonmainInfo
{
    /// <summary>
    /// The table and its entry types expose public fields, which System.Text.Json skips by default;
    /// without this option parsing would succeed but leave the initial values in place.
    /// </summary>
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    public string? group;
    /// <summary>
    /// The initial values here and below cover keys absent from the JSON; an explicit null in the
    /// text still overwrites them.
    /// </summary>
    public Publish? publish = new();
    public List<Game?>? game = [];
    public Dictionary<string, SdkDomain?>? sdk = new(StringComparer.Ordinal);
    public Dictionary<string, CDNDomain?>? cdn = new(StringComparer.Ordinal);

    /// <summary>Reads the table's JSON object.</summary>
    /// <exception cref="JsonException">The text is no such object.</exception>
    public static GameDonmainInfo Parse(string text) =>
        JsonSerializer.Deserialize<GameDonmainInfo>(text, s_json) ?? throw new JsonException("the table is null");

    /// <summary>Prints the table; the SDK and CDN sections only at level 0 or below.</summary>
    public void Log(int logLv)
    {
        EngineLog.Info("==========================当前游戏的域名信息=================================");
        EngineLog.Info("当前域名组：" + group);
        var p = publish ?? new Publish();
        EngineLog.Info("隐私协议信息: 主体key[" + p.keyword + "] 主体名称[" + p.name + "] 域名[" + p.domain + "]");
        foreach (var g in game ?? [])
        {
            if (g is null)
                continue;
            var domains = g.domains ?? [];
            // The count includes null entries, which the loop below skips: three entries with one
            // null log a count of 3 and two lines.
            EngineLog.Info(string.Format(CultureInfo.InvariantCulture, "游戏[{0}]使用到如下[{1}]个域名:", g.game_key, domains.Count));
            foreach (var d in domains)
            {
                if (d is not null)
                    EngineLog.Info(string.Format(CultureInfo.InvariantCulture, "游戏名称[{0}] 业务名称[{1}] 域名[{2}] 端口[{3}] 协议类型[{4}]", g.game_key, d.biz, d.domain, d.port, d.protocol));
            }
        }
        // The loader passes 1, so its log stops after the games; passing 0 adds both sections.
        if (logLv <= 0)
        {
            if (sdk is not null)
            {
                EngineLog.Info(string.Format(CultureInfo.InvariantCulture, "游戏使用到如下[{0}]个公共SDK域名:", sdk.Count));
                foreach (var s in sdk.Values)
                    EngineLog.Info("SDK业务名[" + s?.biz + "] 域名[" + s?.domain + "] 加速[" + s?.accelerate + "] Ip[" + s?.ip + "]");
            }
            if (cdn is not null)
            {
                EngineLog.Info(string.Format(CultureInfo.InvariantCulture, "游戏使用到如下[{0}]个云存储CDN:", cdn.Count));
                foreach (var c in cdn.Values)
                    EngineLog.Info("CDNKey[" + c?.cdn_key + "] 域名[" + c?.domain + "]");
            }
        }
        EngineLog.Info("=============================================================================");
    }
}
