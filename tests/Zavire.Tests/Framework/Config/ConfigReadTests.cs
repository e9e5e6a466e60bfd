/*
 * Checks how the static configuration reader turns table text into records, and what it logs when
 * text is missing, malformed or has repeated keys. Most readers take the table name from the
 * record type, so text added as "LevelConfig" fills a dictionary of LevelConfig; the list reader
 * is given its name. Tests put text into an in-memory source, call one reader, then compare the
 * rows with the lines the test host captured. The source, the form switch and the load counters
 * are static state on the reader, so a test sets what it needs before reading.
 */
using Zavire.Engine;
using Zavire.Framework.Config;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Config;

public sealed class ConfigReadTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly MemoryTextAssetSource _bundle = new();

    /// <summary>
    /// The source is consulted at read time, so tests may add or replace text after this point.
    /// Some tests swap in another source or null.
    /// </summary>
    public ConfigReadTests() => ConfigRead.configRes = _bundle;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Counts Error entries only, which lets a test show that a read was quiet without caring about
    /// other log levels.
    /// </summary>
    private int Errors => _host.Lines.Entries.Count(e => e.Level == LogLevel.Error);

    [Fact]
    public void Object_form_with_a_byte_order_mark_keeps_the_first_row_of_a_duplicated_key()
    {
        // Three rows yield two keys: the second 5 is dropped and logged once. As that is the sole
        // error, the leading byte order mark was skipped without complaint.
        _bundle.Add("LevelConfig", "\uFEFF{\"Datas\":[{\"id\":5,\"name\":\"first\"},{\"id\":5,\"name\":\"second\"},{\"id\":6}]}");
        var levels = new Dictionary<int, LevelConfig>();

        ConfigRead.readConfigByOrbetJson(levels);

        Assert.Equal([5, 6], levels.Keys);
        Assert.Equal("first", levels[5].name);
        Assert.Equal(1, _host.Lines.Count("表[LevelConfig]中有相同键(5)"));
        Assert.Equal(1, Errors);
    }

    [Fact]
    public void A_missing_table_is_logged_and_loading_still_completes()
    {
        // The entry already present must survive, since this reader does not clear the dictionary
        // when the table is missing.
        var levels = new Dictionary<int, LevelConfig> { [1] = new() };

        ConfigRead.readConfigByOrbetJson(levels);
        var done = ConfigRead.waitLoadComplate();

        Assert.True(_host.Lines.Contains("配置文件不存在LevelConfig"));
        Assert.Single(levels);
        // A missing table still raises both counters, so the wait for loading is already complete
        // and does not hang on it.
        Assert.Equal((1, 1), (ConfigRead.loadStartCount, ConfigRead.loadEndCount));
        Assert.True(done.IsCompletedSuccessfully);
    }

    /// <summary>
    /// The cases are a trailing comma, a string where an int belongs, text after the closing brace,
    /// and an unclosed array.
    /// </summary>
    [Theory]
    [InlineData("{\"Datas\":[{\"id\":1,}]}", "LevelConfig")]
    [InlineData("{\"Datas\":[{\"id\":\"one\"}]}", "LevelConfig")]
    [InlineData("{\"Datas\":[{\"id\":1}]} trailing", "LevelConfig")]
    [InlineData("{\"Datas\":[{\"id\":1}", "LevelConfig")]
    public void A_malformed_table_is_reported_by_name_and_the_next_table_still_loads(string text, string table)
    {
        _bundle.Add(table, text);
        // A valid second table shows that the failure stays within its own read.
        _bundle.Add("SkinConfig", "{\"Datas\":[{\"id\":3,\"price\":20}]}");
        var levels = new Dictionary<int, LevelConfig>();
        var skins = new Dictionary<int, SkinConfig>();

        ConfigRead.readConfigByOrbetJson(levels);
        ConfigRead.readConfigByOrbetJson(skins);

        Assert.Empty(levels);
        Assert.Equal(20, skins[3].price);
        var line = Assert.Single(_host.Lines.Messages, m => m.Contains("表[LevelConfig]格式错误", StringComparison.Ordinal));
        // Requires more than 20 characters after the prefix, so the line must carry detail about
        // the error and not just the table name.
        Assert.True(line.Length > "表[LevelConfig]格式错误：".Length + 20, line);
        Assert.Equal(ConfigRead.loadStartCount, ConfigRead.loadEndCount);
    }

    [Fact]
    public void Fields_fill_by_exact_name_unknown_members_are_ignored_and_missing_ones_keep_their_defaults()
    {
        // Covers a leading comment, the bare array form, and "ID", which differs from "id" only in
        // case and must not overwrite the 1 with 9. The second row gives only its id, so price and
        // colour stay at the field initializers.
        _bundle.Add("SkinConfig", "// skins\n[{\"id\":1,\"ID\":9,\"price\":5,\"colour\":\"red\",\"tags\":[1,2]},{\"id\":2}]");
        var skins = new Dictionary<object, SkinConfig>();

        ConfigRead.readConfig(skins);

        // The key type is object, yet the lookup works because boxed ints compare by value.
        var first = skins[1];
        Assert.Equal((1, 5, "red"), (first.id, first.price, first.colour));
        Assert.Equal([1, 2], first.tags!);
        Assert.Equal((-1, "none"), (skins[2].price, skins[2].colour));
        Assert.Equal(0, Errors);
    }

    [Fact]
    public void Object_form_without_rows_fills_nothing_and_reports_nothing()
    {
        // Text without a "Datas" member, or without any brace, counts as a table with no rows in
        // the object form. That differs from the broken JSON above, which is reported.
        _bundle.Add("LevelConfig", "{\"Rows\":[{\"id\":1}]}");
        _bundle.Add("SkinConfig", "no brace at all");
        var levels = new Dictionary<int, LevelConfig>();
        var skins = new Dictionary<int, SkinConfig>();

        ConfigRead.readConfigByOrbetJson(levels);
        ConfigRead.readConfigByOrbetJson(skins);

        Assert.Empty(levels);
        Assert.Empty(skins);
        Assert.Equal(0, Errors);
    }

    [Fact]
    public void Without_a_configuration_source_readers_say_so_except_the_list_reader()
    {
        ConfigRead.configRes = null;

        Assert.Null(ConfigRead.readConfigVByOrbetJson<SkinConfig>());
        Assert.True(_host.Lines.Contains("ResourcesInfo为NULL"));
        Assert.True(_host.Lines.Contains("配置文件不存在SkinConfig"));

        // Clears the lines of the record reader, so the empty log below speaks for the list reader
        // alone.
        _host.Lines.Clear();
        Assert.Null(ConfigRead.ReadConfigListByName<SkinConfig>("SkinConfig"));
        Assert.Empty(_host.Lines.Entries);
    }

    [Fact]
    public void The_list_reader_follows_the_form_switch_and_is_silent_on_a_missing_asset()
    {
        _bundle.Add("Plain", "[{\"id\":1}]");
        _bundle.Add("Wrapped", "{\"Datas\":[{\"id\":2},{\"id\":3}]}");

        Assert.Equal([1], ConfigRead.ReadConfigListByName<SkinConfig>("Plain")!.Select(r => r.id));
        // The same reader expects a bare array while the switch is off and a "Datas" object once
        // it is on.
        ConfigRead.IsUserJsonUtility = true;
        Assert.Equal([2, 3], ConfigRead.ReadConfigListByName<SkinConfig>("Wrapped")!.Select(r => r.id));

        Assert.Null(ConfigRead.ReadConfigListByName<SkinConfig>("Nothing"));
        Assert.Empty(_host.Lines.Entries);
    }

    [Fact]
    public void Single_record_and_first_record_readers()
    {
        _bundle.Add("SkinConfig", "\uFEFF{\"id\":4,\"price\":7}");
        Assert.Equal(7, ConfigRead.readConfigVByOrbetJson<SkinConfig>()!.price);

        // Adding under the same name replaces the earlier text. From this array readConfigV takes
        // the first record, 8, while readConfig returns both; with an empty array readConfigV has
        // nothing to return and answers null.
        _bundle.Add("SkinConfig", "[{\"id\":8},{\"id\":9}]");
        Assert.Equal(8, ConfigRead.readConfigV<SkinConfig>()!.id);
        Assert.Equal(2, ConfigRead.readConfig<SkinConfig>()!.Count);

        _bundle.Add("SkinConfig", "[]");
        Assert.Null(ConfigRead.readConfigV<SkinConfig>());
        // None of these readers takes part in the load counting, so waiting for completion does
        // not cover them.
        Assert.Equal(0, ConfigRead.loadStartCount);
    }

    [Fact]
    public void ReloadConfig_clears_first_and_needs_the_array_at_the_start()
    {
        // Key 99 is there to be cleared: after the reload only key 1 remains, once, with its
        // repeat logged.
        var skins = new Dictionary<int, SkinConfig> { [99] = new() };
        _bundle.Add("SkinConfig", "[{\"id\":1},{\"id\":1}]");

        ConfigRead.ReloadConfig(skins);
        Assert.Equal([1], skins.Keys);
        Assert.True(_host.Lines.Contains("表[SkinConfig]中有相同键(1)"));

        // The comment that readConfig accepts is a format error here. Clearing happens before
        // parsing, so a failed reload leaves the dictionary empty instead of keeping the old row
        // 1.
        _bundle.Add("SkinConfig", "// comment\n[{\"id\":2}]");
        ConfigRead.ReloadConfig(skins);
        Assert.Empty(skins);
        Assert.True(_host.Lines.Contains("表[SkinConfig]格式错误"));
    }

    [Fact]
    public void Caret_form_keys_pieces_by_their_first_value_and_never_reads_past_the_last_caret()
    {
        // Splitting at the carets gives "a", an empty piece that is skipped, 7, a repeated 7 that
        // is logged and dropped, a piece without an id that is reported as invalid, and "tail".
        // The last has no caret after it, so it is not read; a table in this form needs a closing
        // caret for its final row.
        _bundle.Add("SkinConfig", "{\"id\":\"a\",\"v\":1}^^{\"id\":7,\"v\":2}^{\"id\":7,\"v\":3}^{\"v\":4}^{\"id\":\"tail\",\"v\":5}");

        var pieces = ConfigRead.readConfigB<SkinConfig>()!;

        Assert.Equal(["a", "7"], pieces.Keys);
        // The result holds the raw JSON text of a piece, not a record, and the number 7 has become
        // the string key "7".
        Assert.Equal("{\"id\":7,\"v\":2}", pieces["7"]);
        Assert.True(_host.Lines.Contains("表[SkinConfig]中有相同键(7)"));
        Assert.True(_host.Lines.Contains("配置文件SkinConfig 中数据[{\"v\":4}]不合法"));
        Assert.Equal((1, 1), (ConfigRead.loadStartCount, ConfigRead.loadEndCount));
    }

    [Fact]
    public void A_folder_source_reads_json_files_with_a_byte_order_mark()
    {
        var folder = Path.Combine(_host.DataDir, "config");
        Directory.CreateDirectory(folder);
        // UTF8Encoding(true) makes the file start with a byte order mark. The source adds the
        // ".json" extension to the table name itself.
        File.WriteAllText(Path.Combine(folder, "LevelConfig.json"), "{\"Datas\":[{\"id\":3}]}", new System.Text.UTF8Encoding(true));
        ConfigRead.configRes = new FolderTextAssetSource(folder);
        var levels = new Dictionary<int, LevelConfig>();

        ConfigRead.readConfigByOrbetJson(levels);

        Assert.Equal([3], levels.Keys);
        Assert.Null(ConfigRead.configRes.LoadText("Missing"));
    }

    [Fact]
    public void A_bundle_source_reads_the_text_assets_of_a_loaded_bundle()
    {
        // The three leading bytes are the UTF-8 byte order mark, placed ahead of the JSON.
        var bytes = new BundleWriter("data/config")
            .Add("LevelConfig", BundleAssetKind.Text, [0xEF, 0xBB, 0xBF, .. "{\"Datas\":[{\"id\":4}]}"u8])
            .ToArray();
        var bundle = AssetBundle.LoadFromMemory(bytes)!;
        ConfigRead.configRes = new BundleTextAssetSource(bundle);
        var levels = new Dictionary<int, LevelConfig>();

        ConfigRead.readConfigByOrbetJson(levels);
        // Once the bundle is unloaded the source answers null, so tables must be read while the
        // bundle is still loaded.
        bundle.Unload(true);

        Assert.Equal([4], levels.Keys);
        Assert.Null(ConfigRead.configRes.LoadText("LevelConfig"));
    }

    [Fact]
    public void A_record_without_a_key_cannot_fill_a_keyed_table()
    {
        _bundle.Add("Unkeyed", "[{}]");
        // Unlike malformed text, which is logged, a record type that does not supply UniqueID lets
        // the exception out to the caller.
        Assert.Throws<NotImplementedException>(() => ConfigRead.readConfig(new Dictionary<object, Unkeyed>()));
    }

    /// <summary>
    /// The class name doubles as the table name, so renaming it breaks the lookups. UniqueID
    /// supplies the dictionary key and must match the key type, here int.
    /// </summary>
    public sealed class LevelConfig : BaseConfig
    {
        public int id;
        public string name = "";

        public override object UniqueID => id;
    }

    /// <summary>
    /// The initializers differ from the type defaults, so a test can tell a field the JSON left out
    /// from one set to zero or null.
    /// </summary>
    public sealed class SkinConfig : BaseConfig
    {
        public int id;
        public int price = -1;
        public string colour = "none";
        public int[]? tags;

        public override object UniqueID => id;
    }

    /// <summary>
    /// Deliberately leaves UniqueID without an override.
    /// </summary>
    public sealed class Unkeyed : BaseConfig
    {
    }
}
