/*
 * Holds one uid's texts by saved-data key, without the version map that ResponseGetData has.
 */
namespace Zavire.Framework.Net.Http;

/// <summary>Another player's saved-data texts.</summary>
public sealed class ResponseOtherData : IResponseData
{
    public Body? data;

    public sealed class Body
    {
        public long uid;
        public Dictionary<string, string>? data;
    }
}
