namespace Zavire.Framework.Resources;

/// <summary>One row of the remote domain table: the domains of one game and business key.</summary>
public sealed class DomainConfig
{
    public string id = "";

    /// <summary>Game name.</summary>
    public string GN = "";

    /// <summary>Business key.</summary>
    public string BN = "";

    public string D = "";

    /// <summary>Test domain.</summary>
    public string TD = "";

    /// <summary>Domain answered for <see cref="DType.RTD"/>.</summary>
    public string RD = "";
}
