namespace Zavire.Framework.Net.Http;

/// <summary>The versions after an upload; no handler reads this form.</summary>
public sealed class ResponseUploadData : IResponseData
{
    public Body? data;

    public sealed class Body
    {
        public Dictionary<string, int>? version;
    }
}
