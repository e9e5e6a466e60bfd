namespace Zavire.Sdk.AI;

/// <summary>One message of a chat request.</summary>
public sealed class MessagesData
{
    public string? role;
    public string? content;
}
