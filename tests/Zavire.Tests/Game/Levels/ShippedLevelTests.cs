/*
 * Holds the committed level table to the rules of the generator and of play. The class fixture
 * loads and measures the table once, and the tests share its rows and measurements, which they
 * must not change. Some tests replay hints or run the generator again and compare; the others
 * check shapes, difficulty, flags and the cycle start across bands of ten levels. A change to the
 * generator's output needs the table written again, or these tests fail.
 */
using System.Text.Json;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Levels;
using Zavire.Game.Solver;
using Zavire.LevelGen;
using Zavire.Testing;
using Zavire.Tests.Game.Solver;

namespace Zavire.Tests.Game.Levels;

public sealed class ShippedLevelTests(ShippedLevelTable table) : IClassFixture<ShippedLevelTable>, IDisposable
{
    /// <summary>
    /// Levels per band. Band n, counted from 0, holds levels 10n + 1 to 10n + 10.
    /// </summary>
    private const int Band = 10;

    private readonly TestHost _host = new();
    private readonly IReadOnlyList<LevelConfig> _levels = table.Levels;
    private readonly IReadOnlyList<MeasuredLevel> _measured = table.Measured;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_shipped_level_is_won_by_following_the_hints()
    {
        foreach (var level in _levels)
        {
            var capacity = level.cupWaterNum;
            var cups = Boards.Parse(string.Join(WaterString.CupSeparator, level.waters));
            // Each move starts a new search from the board as it now stands, as a player asking
            // for a hint each time would. The limit of 500 catches hints that undo one another and
            // would loop for ever.
            for (var move = 0; !Boards.IsWon(cups, capacity); move++)
            {
                Assert.True(move < 500, $"level {level.id} is not won after 500 hints");
                var search = new SortArithmeticSearch(cups, capacity, allowTap: false);
                // The search works in slices; Advance returns true once it has finished, whether
                // or not it found a way.
                while (!search.Advance())
                {
                }
                Assert.True(search.Solved && search.HasStep, $"level {level.id}: no hint after {move} moves");
                // Pour changes the cups, so this check also makes the move that the next hint
                // starts from.
                Assert.True(Boards.Pour(cups, search.From, search.To, capacity),
                    $"level {level.id}: the hint {search.From} -> {search.To} is not a legal pour");
            }
        }
    }

    [Fact]
    public void The_generator_writes_the_shipped_table()
    {
        var shipped = File.ReadAllText(RepoFolder.Combine("content", "config", "LevelConfig.json"));

        // The whole text is compared, so a hand edit, a format change or a new generator result
        // fails until the two agree again.
        Assert.Equal(LevelGenerator.ToJson(LevelGenerator.Generate(LevelGenerator.ShippedCount)), shipped);
    }

    [Fact]
    public void The_table_plays_every_shape_in_rows_that_keep_room_for_the_add_cup()
    {
        Assert.Equal(Enumerable.Range(1, LevelGenerator.ShippedCount), _levels.Select(l => l.id));
        Assert.All(_levels, l => Assert.Null(LevelTableCheck.Fault(l)));
        Assert.All(_levels, l => Assert.Equal(WaterString.Empty, l.waters[^1]));
        Assert.All(_measured, m => Assert.Equal(m.Shape.Rows(), m.Row.cups));
        // Longer rows come first, so the first stands for the widest. The last must be strictly
        // narrower than the limit, which leaves a place for the added cup.
        Assert.All(_measured, m => Assert.True(m.Row.cups[0] <= LevelShape.WidestRow && m.Row.cups[^1] < LevelShape.WidestRow));

        var shapes = _measured.Select(m => m.Shape).ToList();
        Assert.Equal(2, shapes.Min(s => s.Colours));
        Assert.Equal(LevelShape.MaxColours, shapes.Max(s => s.Colours));
        Assert.Equal([1, 2, 3], shapes.Select(s => s.Empty).Distinct().Order());
        Assert.Equal([4, 5], shapes.Select(s => s.Capacity).Distinct().Order());
        // Deeper cups come later: none in the first hundred levels, plenty after.
        Assert.DoesNotContain(shapes.Take(100), s => s.Capacity == 5);
        Assert.True(shapes.Skip(200).Count(s => s.Capacity == 5) >= 50);
    }

    [Fact]
    public void A_band_made_again_alone_is_the_band_of_the_whole_table_and_rises_with_a_breather_after_its_hard_level()
    {
        // Band numbers start at 0, so band 17 is levels 171 to 180. Making it alone must give the
        // same rows as the whole table, so a band cannot depend on the ones made before it.
        var band = LevelGenerator.Band(17);

        Assert.Equal(Enumerable.Range(171, 10), band.Select(l => l.Row.id));
        Assert.Equal(LevelGenerator.ToJson(_levels.Skip(170).Take(10)), LevelGenerator.ToJson(band.Select(l => l.Row)));
        var scores = band.Select(l => l.Difficulty.Score).ToArray();
        // The last level is left out of the maximum because it closes the band as its hardest;
        // this finds the earlier peak.
        var hardAt = Array.IndexOf(scores, scores[..^1].Max());
        Assert.InRange(hardAt, 3, 5);
        Assert.True(scores[hardAt + 1] < scores[hardAt] && scores[0] < scores[hardAt]);
        // With the peak at index 4, levels 172 to 174 rise to 175, 176 is the breather, and 177 to
        // 180 rise again. The first level need only be easier than the peak.
        Assert.Equal(scores[1..hardAt].Order(), scores[1..hardAt]);
        Assert.Equal(scores[(hardAt + 2)..].Order(), scores[(hardAt + 2)..]);
    }

    [Fact]
    public void No_shape_is_played_more_than_twenty_levels_in_a_row()
    {
        var run = 1;
        for (var i = 1; i < _measured.Count; i++)
        {
            run = _measured[i].Shape == _measured[i - 1].Shape ? run + 1 : 1;
            // The index is one below the level number, so a run ending at i covers levels i + 2 -
            // run to i + 1: a run of 21 at i = 20 is levels 1 to 21.
            Assert.True(run <= 20, $"levels {i + 2 - run}–{i + 1} are all {_measured[i].Shape}");
        }
    }

    [Fact]
    public void Every_level_is_solved_by_the_search_and_the_first_ten_are_won_by_most_random_play()
    {
        // Above zero also rules out a board that is already won when it loads, since that measures
        // a length of 0.
        Assert.All(_measured, m => Assert.True(m.Difficulty.SolutionLength > 0, $"level {m.Row.id} has no solution"));
        Assert.All(_measured.Take(10), m => Assert.True(m.Difficulty.WinShare >= 0.8,
            $"level {m.Row.id} is won by {m.Difficulty.WinShare:P0} of playouts"));
    }

    [Fact]
    public void Hard_flags_go_to_levels_measured_harder_than_their_band_and_each_is_followed_by_a_breather()
    {
        var flagged = 0;
        foreach (var band in _measured.Chunk(Band))
        {
            // The median is taken over the level's own band, so a flag means hard for its place in
            // the table and not against a fixed score.
            var median = LevelGenerator.Median(band.Select(m => m.Difficulty.Score));
            // The band rises to its hardest level, which closes it.
            Assert.Equal(band.Max(m => m.Difficulty.Score), band[^1].Difficulty.Score);
            for (var i = 0; i < band.Length; i++)
            {
                var m = band[i];
                // Mask levels carry their own value in the same field and are not held to the
                // difficulty rules.
                if (m.Row.Difficult is not ((int)UtilityConst.LevelFlag.Difficult or (int)UtilityConst.LevelFlag.VeryDifficult))
                    continue;
                flagged++;
                Assert.True(m.Difficulty.Score > median, $"level {m.Row.id} is flagged but not harder than its band");
                Assert.True(m.Difficulty.WinShare <= LevelGenerator.FlagWinShareLimit, $"level {m.Row.id} is flagged but mostly won");
                // Ids start at 1, so indexing by the id gives the following level. It may lie in
                // the next band: level 10 is compared with level 11. The last level has none.
                var next = m.Row.id < _measured.Count ? _measured[m.Row.id] : null;
                Assert.True(next is null || next.Difficulty.Score < m.Difficulty.Score, $"no breather after level {m.Row.id}");
            }
        }
        // Most bands past the first have both a difficult and a very difficult level.
        Assert.True(flagged >= _measured.Count / Band, $"{flagged} flagged levels");
    }

    [Fact]
    public void Mask_levels_are_the_levels_ending_in_seven_from_seventeen_on()
    {
        var masks = _levels.Where(l => l.Difficult == (int)UtilityConst.LevelFlag.MaskLevel).Select(l => l.id);

        // Level 7 is left out, so the sequence runs 17, 27, 37 and so on; comparing whole lists
        // also catches a mask flag on any other level.
        Assert.Equal(Enumerable.Range(1, _levels.Count).Where(id => id % 10 == 7 && id >= 17), masks);
    }

    [Fact]
    public void The_first_level_is_the_guided_one_whose_first_hint_pours_cup_0_into_cup_2()
    {
        var first = _measured[0];
        Assert.True(first.Shape.Colours <= 3 && first.Row.waters.Length <= 5);
        var search = new SortArithmeticSearch(Boards.Parse(string.Join(WaterString.CupSeparator, first.Row.waters)), 4, false);

        // A single Advance must finish, so the first board has to be small enough to solve in one
        // slice.
        Assert.True(search.Advance() && search.Solved);
        Assert.Equal((0, 2), (search.From, search.To));
    }

    [Fact]
    public void Cycled_play_returns_to_a_band_start_in_the_last_third_of_the_table()
    {
        using var settings = JsonDocument.Parse(File.ReadAllText(RepoFolder.Combine("content", "config", "SettingConfig.json")));
        var start = settings.RootElement.GetProperty("levelCircuStart").GetInt32();

        Assert.Equal(LevelGenerator.CycleStart(_levels.Count), start);
        // Whole-number division: for 400 levels the range is 267 to 400, and 271 is the first
        // number in it that opens a band.
        Assert.InRange(start, _levels.Count * 2 / 3 + 1, _levels.Count);
        Assert.Equal(1, start % Band);
    }
}
