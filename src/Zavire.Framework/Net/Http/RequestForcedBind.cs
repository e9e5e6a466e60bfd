namespace Zavire.Framework.Net.Http;

/// <summary>A forced bind of a guest to an account; the client sends that protocol with <see cref="CutoverLoginData"/> instead.</summary>
public sealed class RequestForcedBind : IRequesData
{
    public string? userId;
    public string? guestUserId;
}
