/*
 * Carries one answer choice, its fields filled by name when AIRespondData parses the JSON.
 */
namespace Zavire.Sdk.AI;

public sealed class CompletionChoice
{
    public int index;
    public string? finish_reason;
    public Message? message;
}
