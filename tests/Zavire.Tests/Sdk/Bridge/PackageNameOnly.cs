using Zavire.Sdk.Bridge;

namespace Zavire.Tests.Sdk.Bridge;

/// <summary>A platform that serves only the package name.</summary>
public sealed class PackageNameOnly : ISDK
{
    public int Calls { get; private set; }

    public override string? GetPackageName()
    {
        Calls++;
        return "mini.cups";
    }
}
