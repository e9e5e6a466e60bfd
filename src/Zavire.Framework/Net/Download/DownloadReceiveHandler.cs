using Zavire.Engine;

namespace Zavire.Framework.Net.Download;

/// <summary>Streams a transfer through its owner's 4096-byte buffer and hands each block to the owner as it arrives.</summary>
public sealed class DownloadReceiveHandler : DownloadHandler
{
    private readonly OrbetWebRequestDownloadAgentHelper _owner;

    public DownloadReceiveHandler(OrbetWebRequestDownloadAgentHelper owner) : base(owner.ReceiveBuffer) => _owner = owner;

    protected override void ReceiveContentLength(long length) => _owner.OnContentLength(this, length);

    protected override bool ReceiveData(byte[] buffer, int length) => _owner.OnReceiveBlock(this, buffer, length);
}
