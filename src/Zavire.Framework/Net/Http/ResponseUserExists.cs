namespace Zavire.Framework.Net.Http;

/// <summary>Whether a user exists; no handler reads it.</summary>
public sealed class ResponseUserExists : IResponseData
{
    public Body? data;

    public sealed class Body
    {
        public long uid;
        public bool exists;
    }
}
