namespace Zavire.Framework.Net.Http;

/// <summary>An upload: each saved-data key with its model's JSON text (sent as a JSON string).</summary>
public sealed class RequestSendGameData : IRequesData
{
    public Dictionary<string, string> Datas = new();
}
