/*
 * Splits each model over two maps sharing its saved-data key: text in one, version number in the
 * other.
 */
namespace Zavire.Framework.Net.Http;

/// <summary>Saved-data texts with their versions.</summary>
public sealed class ResponseGetData : IResponseData
{
    public Body? data;

    public sealed class Body
    {
        public Dictionary<string, string>? data;
        public Dictionary<string, int>? version;
    }
}
