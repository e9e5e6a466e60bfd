namespace Zavire.Sdk.Domains;

/// <summary>The publisher of the privacy agreement.</summary>
public sealed class Publish
{
    public string? keyword;
    public string? name;
    public string? domain;
}
