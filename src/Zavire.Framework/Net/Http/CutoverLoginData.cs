namespace Zavire.Framework.Net.Http;

/// <summary>Binds a guest account to a real one; the last two fields only for the forced bind.</summary>
public sealed class CutoverLoginData : IRequesData
{
    public string? userId;
    public string? guestUserId;
    public long guestUid;
    public bool keepGuestUserId;
    public string? attachment;
}
