using Zavire.Framework.Resources;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Resources;

public sealed class MD5UtilsTests : IDisposable
{
    private readonly TestHost _host = new();

    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("音量", "09b095d8fc867cb968673be9dcc00a93")]
    [InlineData("The quick brown fox jumps over the lazy dog", "9e107d9d372bb6826bd81d3542a419d6")]
    public void Text_digest_is_the_standard_one_in_lower_case_hex(string text, string expected) =>
        Assert.Equal(expected, MD5Utils.MD5(text));

    [Fact]
    public void A_null_text_gives_empty_text_and_one_error_line()
    {
        Assert.Equal("", MD5Utils.MD5(null));
        Assert.Equal(1, _host.Lines.Count("MD5计算发生异常[] ["));
    }

    [Fact]
    public void File_digest_gives_the_size_and_a_missing_file_throws()
    {
        var path = Path.Combine(_host.DataDir, "a.bin");
        File.WriteAllText(path, "abc");

        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", MD5Utils.MD5File(path, out var length));
        Assert.Equal(3, length);
        Assert.Throws<FileNotFoundException>(() => MD5Utils.MD5File(path + "x", out _));
    }

    public void Dispose() => _host.Dispose();
}
