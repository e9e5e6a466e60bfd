namespace Zavire.Sdk.Domains;

/// <summary>The CDN kinds the native side keeps addresses of.</summary>
public enum CdnType
{
    Old = 0,
    New = 1,
}
