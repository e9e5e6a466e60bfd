namespace Zavire.Framework.Net.Http;

/// <summary>What every answer of the account server carries: <see cref="code"/> 0 for success, else a server error code.</summary>
public class IResponseData
{
    public string? msg;
    public int code;
}
