namespace Zavire.Sdk.AI;

/// <summary>The body of a chat request.</summary>
public sealed class AIPostData
{
    public List<MessagesData> messages = [];
}
