using Zavire.Engine;
using Zavire.Framework.Logging;

namespace Zavire.Framework.Net.Http;

/// <summary>The process-wide URL table of the account protocols: a fixed URL for each id 2 to 17, extra URLs for any other id. Main thread.</summary>
public static class HttpUrl
{
    /// <summary>The last protocol id with a fixed URL.</summary>
    public const int LastFixedProtocol = 17;

    private static readonly string?[] s_fixed = new string?[LastFixedProtocol + 1];

    static HttpUrl() => StaticResets.Register(() =>
    {
        BaseUrl = "";
        Array.Clear(s_fixed);
        extraUrls.Clear();
    });

    /// <summary>Scheme, host and optional port of the account server, without a trailing "/"; empty at start.</summary>
    public static string BaseUrl { get; set; } = "";

    /// <summary>URLs of the ids outside 2 to 17, by protocol id.</summary>
    public static Dictionary<int, string> extraUrls { get; } = new();

    /// <summary>The path of a protocol (2 to 19), or null for an id without one.</summary>
    public static string? PathOf(int protocol) => (HttpProtocolType)protocol switch
    {
        HttpProtocolType.ServerTime => "/sys/nowTime",
        HttpProtocolType.Login => "/auth/login",
        HttpProtocolType.UpLoadPlayerData => "/data/private/update",
        HttpProtocolType.GetAllPlayerData => "/data/private/getall",
        HttpProtocolType.GetPlayerData => "/data/private/get",
        HttpProtocolType.DeletePlayerData => "/data/private/delete",
        HttpProtocolType.GetOtherPlayerData => "/data/visit/get",
        HttpProtocolType.UploadCommonData => "/data/public/update",
        HttpProtocolType.GetCommonData => "/data/public/get",
        HttpProtocolType.DeleteCommonData => "/data/public/delete",
        HttpProtocolType.Version => "/data/private/version",
        HttpProtocolType.UserIsExists => "/data/private/exists",
        HttpProtocolType.CutoverLogin => "/data/bind",
        HttpProtocolType.LoginOut => "/data/unreg",
        HttpProtocolType.UploadUserExt => "/data/user/ext",
        HttpProtocolType.LoginForcedBind => "/auth/unsafe/bind",
        HttpProtocolType.DataUploaded => "/data/user/uploaded",
        HttpProtocolType.GetUserAttachment => "/data/attachment/get",
        _ => null,
    };

    /// <summary>The fixed URL for 2 to 17 (null before <see cref="BuildUrls"/>); the extra URL, or null, for any other id.</summary>
    public static string? GetUrl(int protocol)
    {
        if (protocol is >= 2 and <= LastFixedProtocol)
            return s_fixed[protocol];
        return extraUrls.GetValueOrDefault(protocol);
    }

    /// <summary>Stores an extra URL, after <see cref="BaseUrl"/> when <paramref name="prependBase"/>; an id already there is refused.</summary>
    public static void AddUrl(int protocol, string url, bool prependBase)
    {
        if (extraUrls.ContainsKey(protocol))
        {
            CLog.Error("重复定义的协议Url" + protocol);
            return;
        }
        extraUrls[protocol] = prependBase ? BaseUrl + url : url;
    }

    /// <summary>Each fixed URL becomes <see cref="BaseUrl"/> followed by its path.</summary>
    public static void BuildUrls()
    {
        for (var protocol = 2; protocol <= LastFixedProtocol; protocol++)
            s_fixed[protocol] = BaseUrl + PathOf(protocol);
    }

    /// <summary>Empties the extra URLs only.</summary>
    public static void ClearUrls() => extraUrls.Clear();

    /// <summary>The member name of a protocol id ("Login"), or the number for an id outside the table.</summary>
    public static string NameOf(int protocol) =>
        Enum.IsDefined(typeof(HttpProtocolType), protocol) ? ((HttpProtocolType)protocol).ToString() : protocol.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
