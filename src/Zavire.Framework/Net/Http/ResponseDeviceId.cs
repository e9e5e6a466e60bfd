namespace Zavire.Framework.Net.Http;

/// <summary>A device id; no handler reads it.</summary>
public sealed class ResponseDeviceId : IResponseData
{
    public Body? data;

    public sealed class Body
    {
        public string? deviceId;
    }
}
