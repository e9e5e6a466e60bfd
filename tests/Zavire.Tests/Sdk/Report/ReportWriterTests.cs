/*
 * Checks how report records become JSON and how ReportManager hands them out. A record comes from
 * the pool through GetNewReportJsonData, which fills in the game name, or straight from its
 * constructor, which does not. It is then written by ToJson, which leaves out unset members, or by
 * the ReportHelper writer, which puts numbers in quotes as well. The last two tests find the
 * record classes by reflection, so a newly added class is checked without being listed by hand,
 * though the expected total has to be raised.
 */
using Zavire.Framework.Settings;
using Zavire.Sdk.Report;
using Zavire.Sdk.Report.Records.Level;
using Zavire.Sdk.Report.Records.Screen;
using Zavire.Sdk.Report.Records.Start;
using Zavire.Sdk.Report.Records.Sync;
using Zavire.Sdk.Report.Records.Video;
using Zavire.Tests.Sdk.Bridge;

namespace Zavire.Tests.Sdk.Report;

public sealed class ReportWriterTests : IDisposable
{
    private readonly SdkWorld _world = new();

    public ReportWriterTests() => AppSetting.MineGameName = "cups";

    public void Dispose() => _world.Dispose();

    private static ReportManager Reports => ReportManager.Instance;

    [Fact]
    public void The_writer_leaves_out_empty_members_puts_the_game_name_last_and_writes_zero()
    {
        var gaming = Reports.GetNewReportJsonData<gaming>(true, false);
        gaming._duration = 30;
        var level = Reports.GetNewReportJsonData<level_gaming>(true, false);
        (level.mode_level, level.mode_name, level._duration) = (12, "LevelModel", 30);
        var video = Reports.GetNewReportJsonData<video_show>(true, false);
        // Zero counts as set: the member is a nullable int and only null is left out.
        video.mode_level = 0;

        Assert.Equal("""{"_duration":30,"game_name":"cups"}""", gaming.ToJson());
        Assert.Equal("""{"mode_level":12,"mode_name":"LevelModel","_duration":30,"game_name":"cups"}""", level.ToJson());
        Assert.Equal("""{"mode_level":0,"game_name":"cups"}""", video.ToJson());
        // This record has no members of its own, so the game name stands alone.
        Assert.Equal("""{"game_name":"cups"}""", Reports.GetNewReportJsonData<user_level_update>(true, false).ToJson());
    }

    [Fact]
    public void A_record_with_nothing_set_writes_the_empty_text_and_texts_are_escaped()
    {
        // Made without the pool, the record lacks even a game name, and with nothing to write the
        // result is empty text rather than a pair of braces.
        Assert.Equal("", new game_start().ToJson());
        var open = new ui_open { ui_name = "a\"b\\c\n\u0001" };

        // Quote and backslash gain a backslash and the line feed takes its short form. U+0001 has
        // no short form in JSON and needs the four-digit escape.
        Assert.Equal("""{"ui_name":"a\"b\\c\n\u0001"}""", open.ToJson());
        Assert.Equal("a\"b\\c\n\u0001", System.Text.Json.JsonDocument.Parse(open.ToJson()).RootElement.GetProperty("ui_name").GetString());
    }

    [Fact]
    public void The_pool_hands_out_one_record_per_class_and_an_uncleared_property_keeps_its_last_value()
    {
        var first = Reports.GetNewReportJsonData<game_pause>(true, false);
        first.mode_level = 4;
        first.ui_name_last = "Home";

        // The first argument clears the pooled record, the second asks for a separate one. Three
        // of these four calls return the same object, so after the last one the checks see null
        // and empty text instead of 4 and "Home".
        var again = Reports.GetNewReportJsonData<game_pause>(false, false);
        var fresh = Reports.GetNewReportJsonData<game_pause>(false, true);
        var cleared = Reports.GetNewReportJsonData<game_pause>(true, false);

        Assert.Same(first, again);
        Assert.NotSame(first, fresh);
        Assert.Same(first, cleared);
        Assert.Equal((null, "", "cups"), (cleared.mode_level, cleared.ui_name_last, cleared.game_name));
        Assert.Equal("cups", fresh.game_name);
    }

    [Fact]
    public void The_quoting_writer_quotes_every_value_and_gives_braces_for_nothing()
    {
        Assert.Equal("", ReportHelper.ToNewReportJsonProperties<game_start>(null));
        // Here the two writers differ: for a record with nothing set this one gives braces, ToJson
        // empty text. Only a null record gives empty text here.
        Assert.Equal("{}", ReportHelper.ToNewReportJsonProperties(new game_start()));
        Assert.Equal("""{"mode_level":"3","mode_name":"x\"y","game_name":"cups"}""",
            ReportHelper.ToNewReportJsonProperties(new game_start { mode_level = 3, mode_name = "x\"y", game_name = "cups" }));
    }

    /// <summary>
    /// The count leaves out the game name. For "start", 13 members give 14 names, with game_lang
    /// second to last and game_name at the end.
    /// </summary>
    [Theory]
    [InlineData("start", 13, "mode_name", "game_lang")]
    [InlineData("game_start", 45, "mode_level", "mode_level_difficulty")]
    [InlineData("game_complete", 57, "mode_level", "activity_param4")]
    [InlineData("item_get", 45, "mode_level", "item_uid")]
    [InlineData("login_ReportGameNetInfo", 6, "result", "login_url")]
    [InlineData("user_level_update", 0, null, null)]
    public void Records_declare_their_members_in_order_with_the_game_name_after_them(string key, int count, string? first, string? last)
    {
        var type = RecordTypes().Single(t => t.Name == key);
        var names = System.Text.Json.JsonDocument.Parse(AllSet(type)).RootElement.EnumerateObject().Select(p => p.Name).ToList();

        Assert.Equal(count + 1, names.Count);
        Assert.Equal("game_name", names[^1]);
        // A record without members lists one name only, so names[^2] would be out of range; a null
        // in the data skips the check.
        if (first is not null)
            Assert.Equal((first, last), (names[0], names[^2]));
    }

    [Fact]
    public void There_are_109_records_each_with_only_text_and_nullable_int_members_and_empty_when_made()
    {
        var types = RecordTypes();

        Assert.Equal(109, types.Count);
        // The class name is the event key, so two classes of the same name in different namespaces
        // would report under one key.
        Assert.Equal(types.Count, types.Select(t => t.Name).Distinct().Count());
        foreach (var type in types)
        {
            Assert.All(type.GetProperties(), p => Assert.True(p.PropertyType == typeof(string) || p.PropertyType == typeof(int?), type.Name + "." + p.Name));
            Assert.Equal("", ((NewReportJsonPropertiesBase)Activator.CreateInstance(type)!).ToJson());
            Assert.Equal(type.Name, ((NewReportJsonPropertiesBase)Activator.CreateInstance(type)!).GetEventKey());
        }
    }

    /// <summary>
    /// The prefix test takes in the namespaces below Records, such as Level and Screen, and keeps
    /// out subclasses declared elsewhere.
    /// </summary>
    private static List<Type> RecordTypes() => typeof(NewReportJsonPropertiesBase).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(NewReportJsonPropertiesBase)) && t.Namespace!.StartsWith("Zavire.Sdk.Report.Records", StringComparison.Ordinal))
        .ToList();

    // Every member set, so that the writer lists them all.
    private static string AllSet(Type type)
    {
        var record = (NewReportJsonPropertiesBase)Activator.CreateInstance(type)!;
        // Reflection accepts a boxed int for a nullable int property, so these two values cover
        // both member types that the records may have.
        foreach (var p in type.GetProperties())
            p.SetValue(record, p.PropertyType == typeof(string) ? "v" : 1);
        return record.ToJson();
    }
}
