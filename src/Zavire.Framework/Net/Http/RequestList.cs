namespace Zavire.Framework.Net.Http;

/// <summary>A list of saved-data keys.</summary>
public sealed class RequestList : IRequesData
{
    public string[]? keys;
}
