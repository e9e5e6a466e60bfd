namespace Zavire.Engine;

/// <summary>How a package starts. Offline and host read <see cref="BuildinRootDirectory"/>; host also needs the query and remote hooks.</summary>
public sealed class PackageInitParameters
{
    public PackagePlayMode PlayMode { get; init; }

    /// <summary>The folder of the built-in manifest and bundle files.</summary>
    public string? BuildinRootDirectory { get; init; }

    /// <summary>The manifest file of the simulated mode; its bundle files lie beside it.</summary>
    public string? SimulateManifestFilePath { get; init; }

    public IDecryptionServices? DecryptionServices { get; init; }

    public IBuildinQueryServices? BuildinQueryServices { get; init; }

    public IDeliveryQueryServices? DeliveryQueryServices { get; init; }

    public IRemoteServices? RemoteServices { get; init; }
}
