/*
 * Wraps the attachment list in a nested body; data and list may each be null.
 */
namespace Zavire.Framework.Net.Http;

/// <summary>The user's attachments.</summary>
public sealed class ResponseGetAttachement : IResponseData
{
    public Body? data;

    public sealed class Body
    {
        public List<UserAttachmentInfo>? list;
    }
}
