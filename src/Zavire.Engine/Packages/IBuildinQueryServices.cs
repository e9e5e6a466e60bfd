namespace Zavire.Engine;

/// <summary>Host mode asks it whether a bundle file of the active manifest can be read from the built-in folder.</summary>
public interface IBuildinQueryServices
{
    bool Query(string packageName, string fileName, string bundleName);
}
