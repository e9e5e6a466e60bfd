namespace Zavire.Sdk.User;

/// <summary>A dynamic link to share, written as a JSON object with exactly these keys in this order.</summary>
public sealed class DynamicLinksData
{
    public string title = "";
    public string content = "";
    public string urlparam = "";
}
