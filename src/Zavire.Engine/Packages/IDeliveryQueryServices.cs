namespace Zavire.Engine;

/// <summary>Host mode asks it whether a bundle file was delivered by other means, and where.</summary>
public interface IDeliveryQueryServices
{
    bool Query(string packageName, string fileName);

    /// <summary>The path of a delivered file; asked only when <see cref="Query"/> answered true.</summary>
    string GetFilePath(string packageName, string fileName);
}
