namespace Zavire.Engine;

/// <summary>Asks the remote address for the package's newest version.</summary>
public sealed class RequestPackageVersionOperation : PackageOperation
{
    /// <summary>The remote version text once succeeded, else "".</summary>
    public string PackageVersion { get; internal set; } = "";
}
