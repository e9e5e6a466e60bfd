/*
 * Checks the argument guards of the event argument types that a download helper hands to its
 * agent. The block cases run from a table, the length cases one by one, and the exact messages are
 * compared, so a changed text breaks these tests.
 */
using Zavire.Framework.Kernel;
using Zavire.Framework.Net.Download;

namespace Zavire.Tests.Framework.Net.Download;

public sealed class DownloadEventArgsTests
{
    /// <summary>
    /// Each row is buffer size, offset, length and expected error, where size -1 stands for a null
    /// buffer and a null error for success. The last row matters for overflow: 1 + int.MaxValue
    /// wraps to a negative number, so a bounds check that adds offset and length would let it
    /// through.
    /// </summary>
    public static TheoryData<int, int, int, string?> BytesCases => new()
    {
        { 4, 0, 4, null },
        { 4, 3, 1, null },
        { -1, 0, 1, "Create DownloadAgentHelperUpdateBytesEventArgs: Bytes is invalid." },
        { 4, -1, 1, "Create DownloadAgentHelperUpdateBytesEventArgs: Offset is invalid." },
        { 4, 4, 1, "Create DownloadAgentHelperUpdateBytesEventArgs: Offset is invalid." },
        { 0, 0, 1, "Create DownloadAgentHelperUpdateBytesEventArgs: Offset is invalid." },
        { 4, 0, 0, "Create DownloadAgentHelperUpdateBytesEventArgs: Length is invalid." },
        { 4, 2, 3, "Create DownloadAgentHelperUpdateBytesEventArgs: Length is invalid." },
        { 4, 1, int.MaxValue, "Create DownloadAgentHelperUpdateBytesEventArgs: Length is invalid." },
    };

    [Theory]
    [MemberData(nameof(BytesCases))]
    public void A_block_must_lie_inside_its_buffer(int size, int offset, int length, string? error)
    {
        var bytes = size < 0 ? null : new byte[size];
        if (error is null)
        {
            var args = DownloadAgentHelperUpdateBytesEventArgs.Create(bytes, offset, length);
            Assert.Equal((offset, length), (args.Offset, args.Length));
            // Clear must drop the buffer, so cleared arguments no longer hold on to it.
            args.Clear();
            Assert.Null(args.GetBytes());
            return;
        }
        Assert.Equal(error, Assert.Throws<GameFrameworkException>(() => DownloadAgentHelperUpdateBytesEventArgs.Create(bytes, offset, length)).Message);
    }

    [Fact]
    public void Lengths_are_checked()
    {
        Assert.Equal("Create DownloadAgentHelperUpdateLengthEventArgs: Delta length is invalid.",
            Assert.Throws<GameFrameworkException>(() => DownloadAgentHelperUpdateLengthEventArgs.Create(0)).Message);
        Assert.Equal("DownloadAgentHelperCompleteEventArgs下载的长度是无效的",
            Assert.Throws<GameFrameworkException>(() => DownloadAgentHelperCompleteEventArgs.Create(-1)).Message);
        // A completed length may be 0, as for an empty file, while a delta must be at least 1.
        Assert.Equal(0, DownloadAgentHelperCompleteEventArgs.Create(0).Length);
        Assert.Equal(7, DownloadAgentHelperUpdateLengthEventArgs.Create(7).DeltaLength);
    }
}
