namespace Zavire.Sdk.AI;

/// <summary>The tokens an answer used.</summary>
public sealed class Usage
{
    public int completion_tokens;
    public int prompt_tokens;
    public int total_tokens;
}
