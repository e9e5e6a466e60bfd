/*
 * Checks the two files that keep analytics state between starts: a global one with the device id
 * and the games played, and a per-game one with guide counts, once-only keys and event queues. A
 * test plants content or lets StartMineGame create it, uses Restart where it needs a second start
 * over the same files, then compares the text on disk with the data held by CashDataUtility.
 * Damaged content is planted before StartMineGame, which reads it.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Zavire.Framework.Settings;
using Zavire.Sdk.Report;

namespace Zavire.Tests.Sdk.Report;

public sealed class CashDataTests : IDisposable
{
    private readonly ReportWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Reads the disk on each use, so it shows what was really saved and not what is held in
    /// memory.
    /// </summary>
    private static string GlobalText => File.ReadAllText(CashDataUtility.GlobalCashDataPath);

    [Fact]
    public void A_fresh_start_writes_the_global_file_and_a_second_start_keeps_the_id_and_names_the_last_game()
    {
        ReportWorld.Reports.StartMineGame();

        var global = JsonDocument.Parse(GlobalText).RootElement;
        Assert.Equal(["GameIsplayed", "lastGameName", "dev_id"], global.EnumerateObject().Select(p => p.Name));
        // Only the text before the id is compared literally; the id has no fixed value and is
        // matched by its shape below, 32 lowercase hex digits followed by decimal digits.
        Assert.Equal("""{"GameIsplayed":["cups"],"lastGameName":"cups",""", GlobalText[..GlobalText.IndexOf("\"dev_id\"", StringComparison.Ordinal)]);
        var id = global.GetProperty("dev_id").GetString()!;
        Assert.Matches(new Regex("^[0-9a-f]{32}[0-9]+$"), id);
        // A first start has no previous game, and a missing name is taken as the empty string.
        Assert.Equal(("", 1), (_world.Native.ReportsOf("start").Single().Text("game_name_last") ?? "", _world.Native.ReportsOf("start_first").Single().Int("game_total")));

        _world.Restart();
        ReportWorld.Reports.StartMineGame();

        Assert.Equal(id, CashDataUtility.SDKGlobalCashData!.dev_id);
        Assert.Equal("cups", _world.Native.ReportsOf("start").Single().Text("game_name_last"));
        // Starting the same game twice lists it once.
        Assert.Equal(["cups"], CashDataUtility.SDKGlobalCashData.GameIsplayed);
    }

    [Fact]
    public void The_lines_of_the_global_file_show_only_the_end_of_the_device_id()
    {
        // Two starts are needed to get both kinds of line: the first writes the file and the
        // second reads it.
        ReportWorld.Reports.StartMineGame();
        _world.Restart();
        ReportWorld.Reports.StartMineGame();

        var id = CashDataUtility.SDKGlobalCashData!.dev_id;
        var lines = _world.Test.Lines.Messages.Where(m => m.Contains("SDK全局数据:")).ToList();
        Assert.Contains(lines, m => m.Contains("缓存SDK全局数据:"));
        Assert.Contains(lines, m => m.Contains("读取SDK全局数据:"));
        // Only the last four characters of the id may appear, after an ellipsis.
        Assert.All(lines, m => Assert.Contains("\"dev_id\":\"…" + id[^4..] + "\"", m));
        Assert.DoesNotContain(_world.Test.Lines.Messages, m => m.Contains(id));
    }

    [Fact]
    public void With_only_the_old_scheme_a_new_device_id_is_still_kept_from_start_to_start()
    {
        ReportManager.useReportType = UseReportType.OldReport;
        ReportWorld.Reports.StartMineGame();
        var id = CashDataUtility.SDKGlobalCashData!.dev_id;

        _world.Restart();
        // Set again after the restart so that both starts run with the old scheme alone.
        ReportManager.useReportType = UseReportType.OldReport;
        ReportWorld.Reports.StartMineGame();

        Assert.Equal(id, CashDataUtility.SDKGlobalCashData!.dev_id);
    }

    /// <summary>
    /// Three ways to lose the id: the member has another name, it holds a number instead of a
    /// string, or the file is empty.
    /// </summary>
    [Theory]
    [InlineData("{\"GameIsplayed\":[\"cups\"],\"lastGameName\":\"cups\",\"dev_iX\":\"0123456789abcdef0123456789abcdef1700000000000\"}")]
    [InlineData("{\"GameIsplayed\":[\"cups\"],\"lastGameName\":\"cups\",\"dev_id\":7}")]
    [InlineData("")]
    public void A_global_file_that_lost_its_device_id_is_kept_aside_before_a_new_id_is_written(string content)
    {
        File.WriteAllText(CashDataUtility.GlobalCashDataPath, content);

        ReportWorld.Reports.StartMineGame();

        Assert.Equal(content, File.ReadAllText(CashDataUtility.GlobalCashDataPath + CashDataUtility.CorruptSuffix));
        Assert.Equal(CashDataUtility.SDKGlobalCashData!.dev_id, JsonDocument.Parse(GlobalText).RootElement.GetProperty("dev_id").GetString());
        Assert.NotEmpty(CashDataUtility.SDKGlobalCashData.dev_id);
    }

    /// <summary>
    /// The second case is valid JSON but has a number where a list belongs, and it is handled like
    /// text that is no JSON at all.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"OnceReportKeys\":5}")]
    public void A_per_game_file_that_does_not_parse_is_logged_kept_aside_at_the_next_save_and_the_start_goes_on(string content)
    {
        var path = CashDataUtility.CashDataPath;
        File.WriteAllText(path, content);

        ReportWorld.Reports.StartMineGame();
        Assert.True(_world.Test.Lines.Contains("CashData数据异常：" + content));
        Assert.Empty(CashDataUtility.SDKCashData!.OnceReportKeys);
        Assert.Single(_world.Native.ReportsOf("start"));
        // The start alone leaves the damaged file as it was; setting it aside waits for the next
        // save.
        Assert.Equal(content, File.ReadAllText(path));

        // The first call records the key and saves, which triggers the setting aside. The second
        // finds the key and answers false.
        Assert.True(ReportWorld.Reports.CheckWebGLEventOnce("first_open"));
        Assert.False(ReportWorld.Reports.CheckWebGLEventOnce("first_open"));

        Assert.Equal(content, File.ReadAllText(path + CashDataUtility.CorruptSuffix));
        Assert.Equal(["first_open"], JsonDocument.Parse(File.ReadAllText(path)).RootElement.GetProperty("OnceReportKeys").EnumerateArray().Select(e => e.GetString()));
    }

    [Fact]
    public void A_per_game_file_is_read_with_unknown_members_skipped_and_written_with_every_list()
    {
        // The null key and the unknown member are dropped on the way through, and lists absent
        // from the input are written as empty ones.
        File.WriteAllText(CashDataUtility.CashDataPath,
            """{"OnceReportKeys":["a",null],"StartguideCount":[{"guideId":3,"count":2}],"extra":{"x":1}}""");

        CashDataUtility.LoadCashData();
        CashDataUtility.SaveCashData();

        Assert.Equal("""{"StartguideCount":[{"guideId":3,"count":2}],"CompleteguideCount":[],"OnceReportKeys":["a"],"OnceReportEvent":[],"EventReportQueue":[],"EventReportFailQueue":[]}""",
            File.ReadAllText(CashDataUtility.CashDataPath));
        Assert.Equal(2, CashData.GetGuideCashData(3, CashDataUtility.SDKCashData!.StartguideCount)!.count);
        Assert.Equal(0, CashData.GetGuideCashData(9, CashDataUtility.SDKCashData.StartguideCount)!.count);
        // Looking up guide 9 added an entry with count 0, so the list grew from one to two. With a
        // null list there is nowhere to add, and the lookup returns null.
        Assert.Equal(2, CashDataUtility.SDKCashData.StartguideCount.Count);
        Assert.Null(CashData.GetGuideCashData(1, null));
    }

    [Fact]
    public void A_game_name_that_is_no_file_name_is_refused_and_the_global_file_still_works()
    {
        // Used as it stands, this name would put the file one directory up, at the path checked
        // further down.
        AppSetting.MineGameName = "../evil";

        ReportWorld.Reports.StartMineGame();
        CashDataUtility.SaveCashData();

        Assert.True(_world.Test.Lines.Contains("不能作为文件名"));
        // The pattern also matches copies set aside under a suffix, so the global file must be the
        // only one of either kind.
        Assert.Equal([CashDataUtility.GlobalCashDataFileName],
            Directory.GetFiles(Path.GetDirectoryName(CashDataUtility.GlobalCashDataPath)!, "*CashData.txt*").Select(Path.GetFileName));
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(CashDataUtility.GlobalCashDataPath)!, "..", "evilCashData.txt")));
        Assert.True(File.Exists(CashDataUtility.GlobalCashDataPath));
        // Data for the game still exists in memory even though none of it is saved.
        Assert.NotNull(CashDataUtility.SDKCashData);
    }
}
