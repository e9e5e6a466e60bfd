namespace Zavire.Framework.Net.Http;

/// <summary>A list of keys; no handler reads it.</summary>
public sealed class ResponseKeys : IResponseData
{
    public Body? data;

    public sealed class Body
    {
        public string[]? Keys;
    }
}
