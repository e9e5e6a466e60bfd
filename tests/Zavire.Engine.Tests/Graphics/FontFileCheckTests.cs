/*
 * Checks that FontFileCheck.Problem returns null for four shipped font files and a telling reason
 * for damaged ones. The damaged inputs are cut or patched from the bytes of one real face, kept in
 * s_real, or built from ASCII text. WithTableCount patches a copy, so the shared bytes stay intact
 * between cases.
 */
using System.Text;

namespace Zavire.Engine.Tests.Graphics;

public sealed class FontFileCheckTests
{
    private static readonly byte[] s_real = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fonts", "DejaVuSans.ttf"));

    [Theory]
    [InlineData("DejaVuSans.ttf")]
    [InlineData("DroidSansFallbackFull.ttf")]
    [InlineData("NanumSquareR.ttf")]
    [InlineData("NanumSquareB.ttf")]
    public void The_shipped_faces_pass(string file)
    {
        Assert.Null(FontFileCheck.Problem(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fonts", file))));
    }

    public static TheoryData<string, byte[], string> Damaged => new()
    {
        { "eight bytes", s_real[..8], "too short" },
        { "text", Encoding.ASCII.GetBytes("this is not a font file"), "not a TrueType or OpenType font" },
        { "collection", [.. Encoding.ASCII.GetBytes("ttcf"), .. new byte[12]], "font collection" },
        { "truncated", s_real[..4000], "lies outside the file" },
        { "directory cut short", WithTableCount(s_real[..400], 60000), "cut short" },
        { "no tables", WithTableCount(s_real[..12], 0), "lacks the tables cmap, head, hhea, hmtx" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_files_are_named_with_the_reason(string what, byte[] bytes, string reason)
    {
        var problem = FontFileCheck.Problem(bytes);

        // A null problem makes the comparison false, so a damaged file that passes the check fails
        // here as "accepted".
        Assert.True(problem?.Contains(reason) == true, $"{what}: {problem ?? "accepted"}");
    }

    /// <summary>
    /// Writes the count into bytes 4 and 5, high byte first: 60000 is 0xEA60, so 0xEA and then
    /// 0x60.
    /// </summary>
    private static byte[] WithTableCount(byte[] bytes, ushort count)
    {
        var copy = (byte[])bytes.Clone();
        copy[4] = (byte)(count >> 8);
        copy[5] = (byte)count;
        return copy;
    }
}
