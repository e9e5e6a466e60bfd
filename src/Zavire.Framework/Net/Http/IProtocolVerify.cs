namespace Zavire.Framework.Net.Http;

/// <summary>An optional check of <see cref="HttpManager.Send"/>: answering true accepts a request the built-in rules would refuse.</summary>
public interface IProtocolVerify
{
    bool VerifyProtocolByRequestData(int protocol, object? request);
}
