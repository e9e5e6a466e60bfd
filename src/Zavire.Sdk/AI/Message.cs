namespace Zavire.Sdk.AI;

/// <summary>The message of an answer's choice.</summary>
public sealed class Message
{
    public string? role;
    public string? content;
}
