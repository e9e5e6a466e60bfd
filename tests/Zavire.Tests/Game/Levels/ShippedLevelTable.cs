using Zavire.Framework.Config;
using Zavire.Game.Levels;
using Zavire.LevelGen;
using Zavire.Testing;

namespace Zavire.Tests.Game.Levels;

/// <summary>The committed level table as the game reads it, measured once for all the tests that look at it.</summary>
public sealed class ShippedLevelTable
{
    public ShippedLevelTable()
    {
        using var host = new TestHost();
        var rows = new Dictionary<int, LevelConfig>();
        ConfigRead.configRes = new FolderTextAssetSource(RepoFolder.Combine("content", "config"));
        ConfigRead.readConfigByOrbetJson(rows);
        Levels = rows.Values.OrderBy(l => l.id).ToList();
        Measured = LevelGenerator.Measure(Levels);
    }

    public IReadOnlyList<LevelConfig> Levels { get; }

    public IReadOnlyList<MeasuredLevel> Measured { get; }
}
