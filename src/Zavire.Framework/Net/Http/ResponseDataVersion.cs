namespace Zavire.Framework.Net.Http;

/// <summary>The server's version of each saved-data key.</summary>
public sealed class ResponseDataVersion : IResponseData
{
    public Body? data;

    public sealed class Body
    {
        public Dictionary<string, int>? version;
    }
}
