/*
 * Turns measured levels into one Markdown text: a legend, a summary table by band, then a row per
 * level. Write calls BandTable for the summary and returns the string, leaving it to the caller to
 * save. Numbers are formatted with the invariant culture, so the text is the same on every
 * machine.
 */
using System.Globalization;
using System.Text;
using Zavire.Game.Common;

namespace Zavire.LevelGen;

/// <summary>
/// The generator's report: per band of fifty levels the shapes played, the playout win share with its spread, the
/// solution lengths and the search's nodes; then every level's figures. Written next to the table, never shipped.
/// </summary>
public static class LevelReport
{
    /// <summary>
    /// Five of the generator's bands of ten, so a line here sums up several rises and breathers.
    /// </summary>
    public const int ReportBand = 50;

    public static string Write(IReadOnlyList<MeasuredLevel> levels, string title)
    {
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"# {title}\n\n");
        sb.Append(CultureInfo.InvariantCulture,
            $"Win share: the share of {Difficulty.PlayoutCount} random playouts that win (uniform legal moves, no pour straight back, ");
        sb.Append("a cap of four moves a ball). Shapes: colours c + empty cups e × balls a cup. ");
        sb.Append("Flags: D difficult, VD very difficult, M mask.\n\n");
        sb.Append(BandTable(levels));
        sb.Append("\n## Levels\n\n| id | shape | rows | win share | solution | nodes | flag |\n|---:|---|---|---:|---:|---:|---|\n");
        foreach (var l in levels)
        {
            // A row the search could not win, as LevelGenerator.Measure marks it, shows 0.00, -1
            // and 0 here, and those figures also count in the band medians.
            sb.Append(CultureInfo.InvariantCulture,
                $"| {l.Row.id} | {l.Shape} | {string.Join(",", l.Row.cups)} | {l.Difficulty.WinShare:F2} | {l.Difficulty.SolutionLength} | {l.Difficulty.Nodes} | {Flag(l.Row.Difficult)} |\n");
        }
        return sb.ToString();
    }

    /// <summary>One line per band of fifty levels.</summary>
    public static string BandTable(IReadOnlyList<MeasuredLevel> levels)
    {
        var sb = new StringBuilder();
        sb.Append("| levels | shapes (levels each) | win share median | spread (10%–90%) | solution median | nodes median (max) | D / VD / M |\n");
        sb.Append("|---|---|---:|---|---:|---:|---|\n");
        // Bands are cut by position in the list, not by id, and the last may be short: 120 levels
        // give 50, 50 and 20. An empty list leaves only the heading rows.
        foreach (var band in levels.Chunk(ReportBand))
        {
            // The shape with the most levels comes first; on equal counts, the one with fewer
            // cups.
            var shapes = band.GroupBy(l => l.Shape).OrderByDescending(g => g.Count()).ThenBy(g => g.Key.Cups)
                .Select(g => string.Create(CultureInfo.InvariantCulture, $"{g.Key} ({g.Count()})"));
            // Sorted here because Quantile indexes straight into the list; Median sorts for
            // itself.
            var shares = band.Select(l => l.Difficulty.WinShare).Order().ToList();
            var nodes = band.Select(l => (double)l.Difficulty.Nodes).ToList();
            int Count(UtilityConst.LevelFlag flag) => band.Count(l => l.Row.Difficult == (int)flag);
            sb.Append(CultureInfo.InvariantCulture,
                $"| {band[0].Row.id}–{band[^1].Row.id} | {string.Join(", ", shapes)} | {LevelGenerator.Median(shares):F2} | ");
            sb.Append(CultureInfo.InvariantCulture,
                $"{Quantile(shares, 0.1):F2}–{Quantile(shares, 0.9):F2} | {LevelGenerator.Median(band.Select(l => (double)l.Difficulty.SolutionLength)):F0} | ");
            sb.Append(CultureInfo.InvariantCulture,
                $"{LevelGenerator.Median(nodes):F0} ({nodes.Max():F0}) | {Count(UtilityConst.LevelFlag.Difficult)} / {Count(UtilityConst.LevelFlag.VeryDifficult)} / {Count(UtilityConst.LevelFlag.MaskLevel)} |\n");
        }
        return sb.ToString();
    }

    /// <summary>
    /// Picks the nearest actual value without interpolating: for 50 shares, 0.1 gives 4.9, so index
    /// 5, and 0.9 gives 44.1, so index 44. An exact half rounds to the even index. The list must be
    /// ascending and not empty.
    /// </summary>
    private static double Quantile(List<double> sorted, double q) => sorted[(int)Math.Round(q * (sorted.Count - 1))];

    /// <summary>
    /// A level with no flag, or a value not listed, gets a blank cell.
    /// </summary>
    private static string Flag(int flag) => (UtilityConst.LevelFlag)flag switch
    {
        UtilityConst.LevelFlag.Difficult => "D",
        UtilityConst.LevelFlag.VeryDifficult => "VD",
        UtilityConst.LevelFlag.MaskLevel => "M",
        UtilityConst.LevelFlag.Multiple => "×",
        _ => "",
    };
}
