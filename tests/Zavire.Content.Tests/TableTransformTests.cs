/*
 * Checks config tables in both directions: TableTransform writes a table as a ".bytes" file, and
 * ParseAndReadHelper fills a dictionary from such a file. Folder connects the two by serving files
 * from the host's data folder through the static ConfigRead.configRes. Each test sets that source
 * before it reads, because the readers take no path.
 */
using Zavire.Framework.Config;
using Zavire.Game.Screens.Toolkit.Tables;
using Zavire.Testing;

namespace Zavire.Content.Tests;

public sealed class TableTransformTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The type name is part of the contract: it gives the file name "SkinRow.bytes" and appears in
    /// the log lines the tests look for.
    /// </summary>
    public sealed class SkinRow : BaseConfig
    {
        public int id;
        public string name = "";
        public float price;

        public override object UniqueID => id;
    }

    /// <summary>
    /// Adds the fixed folders and the extension to a bare table name. A missing file gives null,
    /// not an exception, which the missing-file case relies on.
    /// </summary>
    private sealed class Folder(string root) : ITextAssetSource
    {
        public string? LoadText(string name)
        {
            var path = Path.Combine(root, "GameRes", "BundleRes", "Data", "Config", name + ".bytes");
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
    }

    [Fact]
    public void Three_records_written_by_the_tool_read_back_in_order()
    {
        // The keys are deliberately out of numeric order, so reading back 3, 1, 2 shows that
        // record order is kept and not sorted.
        var table = new Dictionary<object, SkinRow>
        {
            [3] = new() { id = 3, name = "Gold", price = 2.5f },
            [1] = new() { id = 1, name = "Glass", price = 0f },
            [2] = new() { id = 2, name = "Wood", price = 1f },
        };
        var path = TableTransform.TransformConfig(table, _host.DataDir);
        ConfigRead.configRes = new Folder(_host.DataDir);

        var read = new Dictionary<object, SkinRow>();
        ParseAndReadHelper.Read(read);

        Assert.EndsWith("SkinRow.bytes", path);
        Assert.StartsWith("{\"dataList\":[", File.ReadAllText(path));
        Assert.Equal([3, 1, 2], read.Keys.Cast<int>());
        Assert.Equal("Gold", ((SkinRow)read[3]).name);
        Assert.Equal(2.5f, read[3].price);
        // No temporary file may remain beside the finished table.
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void A_repeated_key_keeps_the_first_record_and_the_rest_of_the_table()
    {
        var root = Path.Combine(_host.DataDir, "GameRes", "BundleRes", "Data", "Config");
        Directory.CreateDirectory(root);
        // Id 1 occurs twice: "a" stays, "b" is dropped with a log line naming the table and key,
        // and reading goes on to id 2.
        File.WriteAllText(Path.Combine(root, "SkinRow.bytes"),
            """{"dataList":[{"id":1,"name":"a"},{"id":1,"name":"b"},{"id":2,"name":"c"}]}""");
        ConfigRead.configRes = new Folder(_host.DataDir);

        var read = new Dictionary<object, SkinRow>();
        ParseAndReadHelper.Read(read);

        Assert.Equal("a", read[1].name);
        Assert.Equal("c", read[2].name);
        Assert.True(_host.Lines.Contains("表[SkinRow]中有相同键(1)"));
    }

    /// <summary>
    /// Null means that no file is written. The other text breaks off before the list is closed and
    /// has a string as its id. Both must end in an empty table and the same log line.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"dataList\":[{\"id\":\"x\"}")]
    public void A_missing_or_broken_file_leaves_the_table_empty(string? text)
    {
        if (text is not null)
        {
            var root = Path.Combine(_host.DataDir, "GameRes", "BundleRes", "Data", "Config");
            Directory.CreateDirectory(root);
            File.WriteAllText(Path.Combine(root, "SkinRow.bytes"), text);
        }
        ConfigRead.configRes = new Folder(_host.DataDir);

        var read = new Dictionary<object, SkinRow>();
        ParseAndReadHelper.Read(read);

        Assert.Empty(read);
        // The readers that return a value answer null for the same input, where Read leaves the
        // caller's dictionary empty.
        Assert.Null(ParseAndReadHelper.ReadV<SkinRow>());
        Assert.Null(ParseAndReadHelper.readConfigSelfV<SkinRow>());
        Assert.True(_host.Lines.Contains("配置文件不存在SkinRow"));
    }
}
