using Zavire.Engine;

namespace Zavire.Framework.Resources.Packages;

/// <summary>Where the package downloads a file: the main or the fallback root, "/", the file name.</summary>
public sealed class RemoteAddressServices(string mainAddress, string fallbackAddress) : IRemoteServices
{
    public string mainAddress { get; } = mainAddress;

    public string fallbackAddress { get; } = fallbackAddress;

    public string GetRemoteMainURL(string fileName) => mainAddress + "/" + fileName;

    public string GetRemoteFallbackURL(string fileName) => fallbackAddress + "/" + fileName;

    /// <summary>True for an absolute https address, or http to a loopback address (a test's or developer's own server).</summary>
    public static bool IsAllowed(string address) => WebOrigins.IsSecureOrLocal(address);
}
