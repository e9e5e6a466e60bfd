namespace Zavire.Sdk.Domains;

public static class DomainDefine
{
    /// <summary>The built-in text resource of the domain isolation table.</summary>
    public const string DomainFileName = "Domain";

    /// <summary>The business key used when none is given.</summary>
    public const string DefaultBiz = "default";
}
