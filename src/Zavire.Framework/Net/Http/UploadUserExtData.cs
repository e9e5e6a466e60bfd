namespace Zavire.Framework.Net.Http;

/// <summary>The user's extension text.</summary>
public sealed class UploadUserExtData : IRequesData
{
    public string? userExt;
}
