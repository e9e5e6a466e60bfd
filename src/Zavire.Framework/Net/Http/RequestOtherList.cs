namespace Zavire.Framework.Net.Http;

/// <summary>Saved-data keys of another player.</summary>
public sealed class RequestOtherList : IRequesData
{
    public long uid;
    public string[]? keys;
}
