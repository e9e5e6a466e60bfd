/*
 * Puts the unregistration's details in a nested body, which stays null when the answer omits data.
 */
namespace Zavire.Framework.Net.Http;

/// <summary>The answer of an unregistration.</summary>
public sealed class ResponseUnregister : IResponseData
{
    public Body? data;

    public sealed class Body
    {
        public long timeUnReg;
        public long uid;
        public int state;
        public string? userId;
    }
}
