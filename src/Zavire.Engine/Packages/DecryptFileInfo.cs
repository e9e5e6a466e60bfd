namespace Zavire.Engine;

/// <summary>What a decryption hook is told: the bundle's name in the package and the path of its stored file (built-in or cached).</summary>
public readonly record struct DecryptFileInfo(string BundleName, string FileLoadPath);
