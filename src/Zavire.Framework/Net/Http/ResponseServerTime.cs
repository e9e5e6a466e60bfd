namespace Zavire.Framework.Net.Http;

/// <summary>The server time answer.</summary>
public sealed class ResponseServerTime : IResponseData
{
    public Body? data;

    public sealed class Body
    {
        /// <summary>Milliseconds since the epoch, as the server keeps them.</summary>
        public long nowTime;
    }
}
