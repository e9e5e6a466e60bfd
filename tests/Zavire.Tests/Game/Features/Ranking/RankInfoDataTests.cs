/*
 * Checks the two generators behind the computer players' rows: RankInfoData_Name, which picks
 * languages and then table rows for the names, and RankInfoData_Value, which steps scores up or
 * down. The draws are random, so the tests either make the outcome certain, with equal gap ends or
 * a sequential draw, or repeat the draw and check what must hold each time. Tests that need
 * another language table dispose the first world and build a second in its place.
 */
using System.Numerics;
using Zavire.Game.Features.Ranking;
using Zavire.Game.Tables;

namespace Zavire.Tests.Game.Features.Ranking;

public sealed class RankInfoDataTests : IDisposable
{
    private RankWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_sequential_draw_of_seven_over_three_languages_counts_three_two_two_in_list_order()
    {
        var names = new RankInfoData_Name();

        // Languages are taken in turn, so 7 names over 3 languages give 3, 2 and 2. The ids 2, 5
        // and 9 read the en, ru and ge columns.
        var list = names.RandAIInfo(7, true);

        Assert.Equal([2, 5, 9], names.KeyOrder);
        Assert.Equal([3, 2, 2], names.KeyOrder.Select(k => names.keyCounts[k]));
        Assert.Equal(7, list.Count);
        // The table has five rows, so the last character of a text is its whole row id.
        Assert.Equal(3, list.Count(t => t.EndsWith(";en-" + t[^1], StringComparison.Ordinal)));
        Assert.All(list, t => Assert.Matches("^head_03;(en|ru|ge)-[1-5]$", t)); // the one coin head; names of the drawn languages
    }

    [Fact]
    public void Names_of_one_language_are_distinct_while_the_table_has_enough_rows()
    {
        var list = new RankInfoData_Name().RandAIInfo(6, true); // two per language over five rows

        Assert.Equal(6, list.Distinct().Count());
    }

    /// <summary>
    /// When names outnumber rows, the id is the index modulo the row count, with 0 read as the last
    /// row: index 0 of 5 gives 5, then 1, 2, 3, 4 and 5 again. No rows gives an empty result.
    /// </summary>
    [Theory]
    [InlineData(7, 5, new[] { 5, 1, 2, 3, 4, 5, 1 })]
    [InlineData(2, 1, new[] { 1, 1 })]
    [InlineData(0, 5, new int[0])]
    [InlineData(3, 0, new int[0])]
    public void With_more_names_than_rows_the_ids_go_round_from_the_last_row(int count, int rows, int[] ids)
    {
        Assert.Equal(ids, RankInfoData_Name.PickNameIds(count, rows));
    }

    [Fact]
    public void With_enough_rows_the_ids_are_distinct_and_the_last_row_can_be_drawn()
    {
        // Drawing five ids from five rows must return each id once. The order is random, hence the
        // sorting and the repeats.
        for (var i = 0; i < 20; i++)
            Assert.Equal([1, 2, 3, 4, 5], RankInfoData_Name.PickNameIds(5, 5).Order());
    }

    /// <summary>
    /// Types 10 and 99 have no column of their own and fall back to en.
    /// </summary>
    [Theory]
    [InlineData(0, "zh_ch")]
    [InlineData(1, "zh_tw")]
    [InlineData(2, "en")]
    [InlineData(3, "ja")]
    [InlineData(4, "ko")]
    [InlineData(5, "ru")]
    [InlineData(6, "sp")]
    [InlineData(7, "fr")]
    [InlineData(8, "po")]
    [InlineData(9, "ge")]
    [InlineData(10, "en")]
    [InlineData(11, "In")]
    [InlineData(12, "It")]
    [InlineData(13, "Ma")]
    [InlineData(99, "en")]
    public void Each_language_type_reads_its_column_and_the_others_read_en(int lang, string column)
    {
        var row = ConfigMgr.Instance.dicAIName[4];

        Assert.Equal(column + "-4", RankInfoData_Name.GetNameByLang(lang, row));
    }

    [Fact]
    public void An_empty_language_table_gives_an_empty_list_and_a_log_line()
    {
        _world.Dispose();
        _world = new RankWorld(languages: """{"Datas":[]}""");

        Assert.Empty(new RankInfoData_Name().RandAIInfo(4, false));
        Assert.Contains(_world.Host.Lines.Entries, e => e.Message.Contains("权重表为空", StringComparison.Ordinal));
    }

    [Fact]
    public void A_weighted_draw_favours_the_heavy_language()
    {
        _world.Dispose();
        _world = new RankWorld(languages: """{"Datas":[{"id":2,"randomWeigInA":100},{"id":5,"randomWeigInA":0},{"id":9,"randomWeigInA":0}]}""");
        var names = new RankInfoData_Name();

        var english = 0;
        for (var i = 0; i < 50; i++)
            english += names.RandAIInfo(2, false).Count(t => t.Contains(";en-", StringComparison.Ordinal));

        // Fifty draws of two names make 100. An even draw over three languages would give about 33
        // English names, so more than 60 shows that the weights count.
        Assert.True(english > 60, $"English names: {english} of 100");
    }

    [Theory]
    [InlineData(300, false, 5, false, 0, 0)]       // down past zero without clamp stops at 0
    [InlineData(1000, true, 3, true, 1200, 1200)]  // up, clamped at the limit
    [InlineData(1000, false, 3, true, 900, 900)]   // down, clamped at the limit
    [InlineData(1000, true, 3, false, 0, 1300)]
    [InlineData(1000, false, 3, false, 0, 700)]
    public void One_score_step_moves_whole_points_and_respects_its_bound(int score, bool up, int gap, bool clamp, int limit, int expected)
    {
        // Equal ends fix the random gap. A gap of 3 points is 300 hundredths, so 1000 goes to 1300
        // or 700 before the limit applies.
        var values = new RankInfoData_Value(gap, gap);

        Assert.Equal(new BigInteger(expected), values.GetRomdomRankAIScore(score, up, clamp, limit));
    }

    /// <summary>
    /// From 1000 to 1500 is 5 points over 5 rows, or 1 a row. That is less than the configured
    /// minimum of 3, so the range shrinks to 0 to 3, or the series would reach the limit too early.
    /// With no rows there is nothing to share out.
    /// </summary>
    [Theory]
    [InlineData(1000, 1500, 5, 0, 3)]   // five points apart for five rows: the small gaps
    [InlineData(1000, 1250, 5, 0, 3)]   // under a point a row
    [InlineData(1000, 1000, 0, 3, 10)]  // no rows: the configured range
    public void A_clamped_series_fits_its_gap_range_between_score_and_limit(int score, int limit, int count, int lo, int hi)
    {
        Assert.Equal((lo, hi), new RankInfoData_Value(3, 10).FitGapRange(score, limit, count));
    }

    [Fact]
    public void A_series_pushes_each_step_as_its_short_text_last_on_top()
    {
        var values = new RankInfoData_Value(2, 2);

        var stack = values.GetRomdomRankAIScore(new Stack<string>(), 3, new BigInteger(1000), false, false, BigInteger.Zero);

        // Each step takes 2 points, so 1000 becomes 800, 600 and 400, pushed as 8, 6 and 4. A
        // stack is read from the top, so the last value comes first.
        Assert.Equal(["4", "6", "8"], stack);
        Assert.Equal(new BigInteger(400), values.lastValue);
    }
}
