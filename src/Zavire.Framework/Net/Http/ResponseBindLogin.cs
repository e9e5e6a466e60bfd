namespace Zavire.Framework.Net.Http;

/// <summary>The answer of a bind.</summary>
public sealed class ResponseBindLogin : IResponseData
{
    public Body? data;

    public sealed class Body
    {
        public long uid;
        public string? userId;

        /// <summary>A secret: never logged.</summary>
        public string? token;
    }
}
