namespace Zavire.Sdk.Domains;

/// <summary>One cloud-storage CDN.</summary>
public sealed class CDNDomain
{
    public string? cdn_key;
    public string? domain;
}
