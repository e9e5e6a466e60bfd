namespace Zavire.Engine;

/// <summary>An asynchronous bundle open; <see cref="Bundle"/> is set when it succeeded.</summary>
public sealed class BundleLoadRequest : AsyncOperation
{
    public AssetBundle? Bundle { get; internal set; }
}
