/*
 * Tests the player's own ranking state as RankControl keeps it: place, score, the current day's
 * window and the country flag. Each test starts from a fresh RankWorld whose clock stands at noon
 * on 1 March 2026, and changes the state through RankControl or by handing a saved record to
 * RankManager. Scores are whole numbers in hundredths of a point, and the window's ends are
 * millisecond timestamps.
 */
using System.Numerics;
using Zavire.Framework.Kernel;
using Zavire.Framework.Storage;
using Zavire.Framework.Timers;
using Zavire.Game.Features.Ranking;
using Zavire.Game.Features.Skins;

namespace Zavire.Tests.Game.Features.Ranking;

public sealed class RankControlTests : IDisposable
{
    /// <summary>
    /// Not readonly, because some tests replace the world; Dispose then releases the one held last.
    /// </summary>
    private RankWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static RankControl Rank => RankWorld.Rank;

    private static long Ms(DateTime t) => TimeHelper.ToTimestampLong(t);

    [Fact]
    public void A_new_player_starts_at_the_last_bands_place_with_no_score_and_todays_window()
    {
        // 200 is the areaValue of the last band in the default table.
        Assert.Equal(200, Rank.CurPlayerRank);
        Assert.Equal(BigInteger.Zero, Rank.CurPlayerScore);
        Assert.Equal(Ms(new DateTime(2026, 3, 1)), Rank.GetDayLimitTimeSpam_Min);
        Assert.Equal(Ms(new DateTime(2026, 3, 1, 23, 59, 59)), Rank.GetDayLimitTimeSpam_Max);
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(12, 1200)]
    public void Points_are_added_in_hundredths_and_a_negative_amount_adds_nothing(int points, int hundredths)
    {
        Rank.AddPlayerScore(points);

        Assert.Equal(new BigInteger(hundredths), Rank.CurPlayerScore);
    }

    /// <summary>
    /// The window closes at 23:59:59, so half a second later counts as a day gone by and costs a
    /// place, although the new window still opens on the same date. Two days later costs two
    /// places. A clock set back also reports a refresh and moves the window, but the place stays.
    /// </summary>
    [Theory]
    [InlineData("2026-03-01T12:00:00", false, 0, "2026-03-01")]
    [InlineData("2026-03-01T23:59:59.500", true, 1, "2026-03-01")]
    [InlineData("2026-03-02T00:00:00", true, 1, "2026-03-02")]
    [InlineData("2026-03-03T10:00:00", true, 2, "2026-03-03")]
    [InlineData("2026-02-27T10:00:00", true, 0, "2026-02-27")]
    public void The_day_refresh_drops_once_per_day_gone_by_and_a_clock_set_back_only_starts_a_new_window(
        string now, bool refreshed, int drops, string window)
    {
        Rank.CurPlayerRank = 100;
        _world.Clock.Set(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(refreshed, Rank.CheckOpenEvDayRankRefreshUI());

        Assert.Equal(100 + drops, Rank.CurPlayerRank); // every band drops exactly one place
        var day = DateTime.Parse(window, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(Ms(day), Rank.GetDayLimitTimeSpam_Min);
        Assert.Equal(Ms(day.AddDays(1).AddSeconds(-1)), Rank.GetDayLimitTimeSpam_Max);
    }

    [Fact]
    public void The_daily_drop_never_takes_the_place_past_the_starting_place_plus_the_limit()
    {
        _world.Dispose();
        // Place 120 lies in the second band, whose drop is fixed at 500. The result is held at the
        // starting place 200 plus the rankDownLimit of 30, so 230 and not 620.
        _world = new RankWorld(bands: """{"Datas":[{"id":1,"areaValue":10,"randValue":[1,1]},{"id":2,"areaValue":200,"randValue":[500,500]}]}""");
        Rank.CurPlayerRank = 120;

        Rank.ApplyDailyRankDrop(1);

        Assert.Equal(230, Rank.CurPlayerRank);
    }

    [Fact]
    public void Place_and_exact_score_survive_a_restart()
    {
        Rank.CurPlayerRank = 57;
        Rank.AddPlayerScore(1234567); // a short text would keep only "1.23M"

        _world = _world.Restart();

        Assert.Equal(57, Rank.CurPlayerRank);
        Assert.Equal(new BigInteger(123456700), Rank.CurPlayerScore);
    }

    /// <summary>
    /// Plain digits are taken as hundredths, while a short text is in points: 1.23K is 1230 points,
    /// or 123000 hundredths. An unreadable or negative score becomes 0 without spoiling the rest of
    /// the record, as the place and the window still load.
    /// </summary>
    [Theory]
    [InlineData("12345", 12345)]
    [InlineData("1.23K", 123000)]
    [InlineData("", 0)]
    [InlineData("twelve", 0)]
    [InlineData("-40", 0)]
    public void A_saved_score_reads_as_digits_or_an_older_short_text_and_anything_else_as_zero(string saved, int hundredths)
    {
        var manager = DataManagerPool.Instance.GetModel<RankManager>()!;

        manager.UpdateDataCallBack("{\"playerCurRank\":9,\"curPlayerScore\":\"" + saved + "\",\"getDayLimitTimeSpam_Max\":5,\"getDayLimitTimeSpam_Min\":1}");

        Assert.Equal(new BigInteger(hundredths), Rank.CurPlayerScore);
        Assert.Equal(9, Rank.CurPlayerRank);
        Assert.Equal((1L, 5L), (Rank.GetDayLimitTimeSpam_Min, Rank.GetDayLimitTimeSpam_Max));
    }

    /// <summary>
    /// Place 0 counts as no place, so such a record is treated like one that cannot be parsed.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"playerCurRank\":0}")]
    public void A_bad_or_placeless_record_loads_the_starting_place_and_todays_window(string saved)
    {
        var manager = DataManagerPool.Instance.GetModel<RankManager>()!;

        manager.UpdateDataCallBack(saved);

        Assert.Equal(200, Rank.CurPlayerRank);
        Assert.Equal(Ms(new DateTime(2026, 3, 1)), Rank.GetDayLimitTimeSpam_Min);
    }

    /// <summary>
    /// UK is the second code of the second row, so whole lists are searched. The third row's list
    /// is null, and a code without a match has to get past it.
    /// </summary>
    [Theory]
    [InlineData("US", "country_us")]
    [InlineData("UK", "country_gb")]
    [InlineData("ZZ", "country_com")]
    [InlineData("", "country_com")]
    [InlineData(null, "country_com")]
    public void The_country_code_picks_the_first_row_that_lists_it_and_no_match_the_neutral_flag(string? code, string flag)
    {
        // A flag is set beforehand to show that an unknown code replaces it with the neutral one
        // and does not leave the old flag standing.
        Rank.playerCountryFlag = "country_us";

        Rank.OnCountryCodeReceived(code);

        Assert.Equal(flag, Rank.playerCountryFlag);
    }

    [Fact]
    public void The_players_row_text_joins_place_head_name_and_short_score()
    {
        var head = ControlBase<NewSkinUIControl>.I.headSkinControl!.curSkinName;
        Assert.StartsWith("head_", head);

        // 123456 hundredths are 1234.56 points, shortened to 1.23K.
        Assert.Equal("100;" + head + ";PlayerName;1.23K", Rank.GetCurPlayerRankInfo(100, new BigInteger(123456)));
    }
}
