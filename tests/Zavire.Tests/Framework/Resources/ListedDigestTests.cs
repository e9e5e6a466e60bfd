using System.Security.Cryptography;
using Zavire.Framework.Resources.AssetBundles;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Resources;

public sealed class ListedDigestTests : IDisposable
{
    private static readonly byte[] s_bytes = [1, 2, 3, 4, 5];
    private static readonly string s_md5 = Convert.ToHexStringLower(MD5.HashData(s_bytes));
    private readonly string _folder = TempFolder.Create();

    public void Dispose() => TempFolder.Delete(_folder);

    public static TheoryData<ulong, string, string?> Listings() => new()
    {
        { 5, s_md5, null },
        { 5, s_md5.ToUpperInvariant(), null }, // manifests may write the digest in capitals
        { 0, "", null }, // a line without a digest lists nothing to check
        { 6, s_md5, "5 bytes where the manifest lists 6" },
        { 5, new string('0', 32), "MD5 " + s_md5 + " where the manifest lists " + new string('0', 32) },
    };

    [Theory]
    [MemberData(nameof(Listings))]
    public void Bytes_and_their_file_are_checked_alike(ulong size, string md5, string? mismatch)
    {
        var digest = new ListedDigest(size, md5);
        var path = Path.Combine(_folder, "a");
        File.WriteAllBytes(path, s_bytes);

        Assert.Equal(mismatch, digest.Mismatch(s_bytes));
        Assert.Equal(mismatch, digest.MismatchOfFile(path));
    }

    [Fact]
    public void A_listed_file_that_is_missing_or_a_folder_is_a_mismatch()
    {
        var digest = new ListedDigest(5, s_md5);

        Assert.Equal("it is missing", digest.MismatchOfFile(Path.Combine(_folder, "none")));
        Assert.Equal("it is missing", digest.MismatchOfFile(_folder));
    }
}
