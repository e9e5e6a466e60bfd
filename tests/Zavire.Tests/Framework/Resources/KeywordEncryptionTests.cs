using Zavire.Framework.Resources;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Resources;

public sealed class KeywordEncryptionTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("Zavire|zavire\r\n", "Zavire", "zavire")]
    [InlineData("Zavire| zavire \nZavire|other\n", "Zavire", "zavire")]
    [InlineData("Zavire|zavire|extra\n", "Zavire", "Zavire")]
    [InlineData(" Zavire|zavire\n", "Zavire", "Zavire")]
    [InlineData("Zavire|../up\n", "Zavire", "Zavire")]
    [InlineData("Zavire|/abs\n", "Zavire", "Zavire")]
    [InlineData("Zavire|a/b\n", "Zavire", "Zavire")]
    [InlineData("Zavire|a\\b\n", "Zavire", "Zavire")]
    [InlineData("", "Zavire", "Zavire")]
    public void Keyword_lines_map_a_game_to_its_folder_as_the_table_says(string text, string key, string expected)
    {
        KeywordEncryption.ReadTable(text);

        Assert.Equal(expected, KeywordEncryption.GetValue(key));
    }

    [Fact]
    public void Lines_that_are_not_pairs_get_one_warning_per_file_and_unsafe_folders_an_error()
    {
        KeywordEncryption.ReadTable("a|b|c\njust text\nok|fine\nbad|..\n\n");

        Assert.Equal(1, _host.Lines.Count("关键字文件有2行无法读取"));
        Assert.Equal(1, _host.Lines.Count("关键字文件中的文件夹名不安全"));
        Assert.Equal("fine", KeywordEncryption.GetValue("ok"));
    }
}
