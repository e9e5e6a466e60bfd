using Zavire.Framework.Config;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Levels;
using Zavire.Game.Solver;
using Zavire.LevelGen;
using Zavire.Testing;
using Zavire.Tests.Game.Solver;

namespace Zavire.Tests.Game.Levels;

public sealed class ShippedLevelTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<LevelConfig> _levels;

    public ShippedLevelTests()
    {
        var rows = new Dictionary<int, LevelConfig>();
        ConfigRead.configRes = new FolderTextAssetSource(RepoFolder.Combine("content", "config"));
        ConfigRead.readConfigByOrbetJson(rows);
        _levels = rows.Values.ToList();
    }

    [Fact]
    public void Every_shipped_level_is_won_by_following_the_hints()
    {
        foreach (var level in _levels)
        {
            var capacity = level.cupWaterNum;
            var cups = Boards.Parse(string.Join(WaterString.CupSeparator, level.waters));
            for (var move = 0; !Boards.IsWon(cups, capacity); move++)
            {
                Assert.True(move < 500, $"level {level.id} is not won after 500 hints");
                var search = new SortArithmeticSearch(cups, capacity, allowTap: false);
                while (!search.Advance())
                {
                }
                Assert.True(search.Solved && search.HasStep, $"level {level.id}: no hint after {move} moves");
                Assert.True(Boards.Pour(cups, search.From, search.To, capacity),
                    $"level {level.id}: the hint {search.From} -> {search.To} is not a legal pour");
            }
        }
    }

    [Fact]
    public void The_generator_writes_the_shipped_table()
    {
        var shipped = File.ReadAllText(RepoFolder.Combine("content", "config", "LevelConfig.json"));

        Assert.Equal(LevelGenerator.ToJson(LevelGenerator.Generate(LevelGenerator.ShippedCount)), shipped);
    }

    [Fact]
    public void The_table_starts_small_grows_to_twelve_colours_and_deeper_cups_and_flags_its_hard_levels()
    {
        Assert.True(_levels.Count >= 300);
        Assert.Equal(Enumerable.Range(1, _levels.Count), _levels.Select(l => l.id));
        Assert.All(_levels, l => Assert.Null(LevelTableCheck.Fault(l)));
        Assert.All(_levels, l => Assert.Equal(WaterString.Empty, l.waters[^1]));

        int Colours(LevelConfig l) => l.waters.SelectMany(w => Boards.Parse(w)[0]).Distinct().Count();
        Assert.True(Colours(_levels[0]) <= 3 && _levels[0].waters.Length <= 5);
        // The first guide pours cup 0 into cup 2, and so does the first hint.
        var first = new SortArithmeticSearch(Boards.Parse(string.Join(WaterString.CupSeparator, _levels[0].waters)), 4, false);
        Assert.True(first.Advance() && first.Solved);
        Assert.Equal((0, 2), (first.From, first.To));
        Assert.True(_levels.Take(50).Max(Colours) < _levels.Skip(200).Max(Colours));
        Assert.Equal(12, _levels.Max(Colours));
        Assert.Contains(_levels, l => l.cupWaterNum > 4);
        foreach (var flag in new[] { UtilityConst.LevelFlag.Difficult, UtilityConst.LevelFlag.VeryDifficult, UtilityConst.LevelFlag.MaskLevel })
            Assert.True(_levels.Count(l => l.Difficult == (int)flag) >= 20, flag.ToString());
        // A hard level takes a longer way than the plain levels around it.
        foreach (var hard in _levels.Where(l => l.Difficult == (int)UtilityConst.LevelFlag.VeryDifficult))
        {
            var around = _levels.Where(l => Math.Abs(l.id - hard.id) <= 5 && l.Difficult == 0 && Colours(l) == Colours(hard)
                && l.cupWaterNum == hard.cupWaterNum).ToList();
            if (around.Count > 0)
                Assert.True(LevelGenerator.SolutionLength(hard) > around.Average(LevelGenerator.SolutionLength), $"level {hard.id}");
        }
    }

    public void Dispose() => _host.Dispose();
}
