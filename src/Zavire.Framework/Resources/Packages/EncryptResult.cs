using Zavire.Engine;

namespace Zavire.Framework.Resources.Packages;

/// <summary>What an encryption service stores for one bundle.</summary>
public readonly record struct EncryptResult(BundleLoadMethod LoadMethod, byte[] EncryptedData);
