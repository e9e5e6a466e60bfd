namespace Zavire.Sdk.Domains;

/// <summary>The domains of one SDK service.</summary>
public sealed class SdkDomain
{
    public string? biz;
    public string? domain;
    public string? accelerate;
    public string? ip;
}
