using Zavire.Framework.Resources;

namespace Zavire.Tests.Framework.Resources;

public sealed class FilePathHelperTests
{
    [Theory]
    [InlineData("/data/files/abc.txt", "abc.txt", "txt", "/data/files/abc")]
    [InlineData(@"C:\data\abc.txt", "abc.txt", "txt", @"C:\data\abc")]
    [InlineData("/data/files/README", "README", "README", "/data/files/README")]
    [InlineData("/data/my.folder/abc.txt", "abc.txt", "txt", "/data/my")]
    [InlineData("/data/files/a.b.png", "a.b.png", "png", "/data/files/a")]
    public void Splits_paths_into_name_extension_and_stem(string path, string name, string extension, string stem)
    {
        Assert.Equal(name, FilePathHelper.GetFileName(path));
        Assert.Equal(extension, FilePathHelper.GetExName(path));
        Assert.Equal(stem, FilePathHelper.RemoveExName(path));
    }

    [Fact]
    public void Backslash_only_helpers_and_empty_paths_give_null()
    {
        Assert.Null(FilePathHelper.GetPackName("/data/files/abc.txt"));
        Assert.Null(FilePathHelper.GetTableName("/data/files/abc.txt"));
        Assert.Equal("abc", FilePathHelper.GetTableName(@"C:\data\abc.txt"));
        Assert.Equal("abc", FilePathHelper.GetPackName(@"C:\data\abc"));
        Assert.Null(FilePathHelper.GetFileName(""));
        Assert.Null(FilePathHelper.RemoveExName(null));
    }
}
