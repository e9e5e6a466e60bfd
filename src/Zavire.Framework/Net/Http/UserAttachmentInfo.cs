namespace Zavire.Framework.Net.Http;

/// <summary>One attachment of a user.</summary>
public sealed class UserAttachmentInfo
{
    public string? attachment;
    public string? userId;
}
