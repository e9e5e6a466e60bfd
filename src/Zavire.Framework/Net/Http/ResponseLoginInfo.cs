/*
 * Carries the account's identity and login flags in a nested body beside the inherited code and
 * msg.
 */
namespace Zavire.Framework.Net.Http;

/// <summary>The login answer.</summary>
public sealed class ResponseLoginInfo : IResponseData
{
    public Body? data;

    public sealed class Body
    {
        /// <summary>
        /// Stays 0 when the answer omits it, a value GameDataVersionMgr.UserLogin refuses, as it
        /// does negatives.
        /// </summary>
        public long uid;
        public string? shortId;
        public bool isNewPlayer;
        public bool isDataUploaded;
        public bool isNewDevice;
        public string? userId;
        public string? attachment;

        /// <summary>A secret: never logged.</summary>
        public string? token;
        public string? userExt;
        public string? openId;
        public int lobby;
        public int[]? haroute;
        public string? lobbyHost;
        public string? param;
    }
}
