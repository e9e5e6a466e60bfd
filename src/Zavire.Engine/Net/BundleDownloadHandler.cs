namespace Zavire.Engine;

/// <summary>Receives a bundle over HTTP and opens it from memory when the body is complete; <see cref="Bundle"/> is null when that failed.</summary>
public sealed class BundleDownloadHandler() : DownloadHandler(null)
{
    private readonly MemoryStream _body = new();

    /// <summary>The opened bundle once the request is done (null on an error status, a failed transfer or bytes that are no bundle).</summary>
    public AssetBundle? Bundle { get; private set; }

    protected internal override void CompleteContent() => Bundle = AssetBundle.LoadFromMemory(_body.ToArray());

    internal override void Accumulate(ReadOnlySpan<byte> bytes) => _body.Write(bytes);
}
