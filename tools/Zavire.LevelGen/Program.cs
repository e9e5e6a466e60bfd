/*
 * Runs in one of two modes, picked by the arguments: generating a level table, or measuring the
 * table already in a folder. Arguments are parsed first, then missing paths are filled in from the
 * repository root, and only after that does either mode run, ending with a report built by
 * LevelReport. The exit code is 0 on success, 1 when no rows are read or file access fails, and 2
 * for bad arguments or unresolved paths.
 */
using Zavire.Framework.Config;
using Zavire.Game.Levels;
using Zavire.LevelGen;

// Zavire.LevelGen [--out FILE] [--report FILE] [--count N]: writes the shipped level table
// (content/config/LevelConfig.json) and its report (tools/Zavire.LevelGen/LevelReport.md).
// Zavire.LevelGen --measure FOLDER [--report FILE]: the report of the LevelConfig table in FOLDER, as the game reads it.
string? output = null, report = null, measure = null;
var count = LevelGenerator.ShippedCount;
for (var i = 0; i < args.Length; i++)
{
    // Null after the last argument, so an option lacking its value fails its guard below and lands
    // in the default case.
    var value = i + 1 < args.Length ? args[i + 1] : null;
    switch (args[i])
    {
        case "--out" when value is not null: output = value; i++; break;
        case "--report" when value is not null: report = value; i++; break;
        case "--measure" when value is not null: measure = value; i++; break;
        // A count of 0 or a non-number also fails the guard and exits with 2.
        case "--count" when int.TryParse(value, out var n) && n > 0: count = n; i++; break;
        default:
            Console.Error.WriteLine($"Unknown or incomplete argument '{args[i]}'.");
            return 2;
    }
}
var root = RepositoryRoot();
output ??= root is null ? null : Path.Combine(root, "content", "config", "LevelConfig.json");
// Measuring has its own default file name, so it does not overwrite the shipped table's report.
report ??= root is null ? null : Path.Combine(root, "tools", "Zavire.LevelGen", measure is null ? "LevelReport.md" : "MeasuredReport.md");
if (output is null || report is null)
{
    Console.Error.WriteLine("Usage: Zavire.LevelGen [--out FILE] [--report FILE] [--count N] | --measure FOLDER [--report FILE] (no repository root found for the default paths)");
    return 2;
}
try
{
    if (measure is not null)
    {
        var rows = new Dictionary<int, LevelConfig>();
        // The read below is given no folder, so the source has to be set first.
        ConfigRead.configRes = new FolderTextAssetSource(measure);
        ConfigRead.readConfigByOrbetJson(rows);
        if (rows.Count == 0)
        {
            Console.Error.WriteLine($"Zavire.LevelGen: no level rows in {Path.GetFullPath(measure)}.");
            return 1;
        }
        // A dictionary promises no enumeration order, hence the sort by id.
        var measured = LevelGenerator.Measure(rows.Values.OrderBy(r => r.id).ToList());
        File.WriteAllText(report, LevelReport.Write(measured, $"Level table of {Path.GetFullPath(measure)}"));
        Console.Out.WriteLine($"Zavire.LevelGen: {measured.Count} levels measured, report in {Path.GetFullPath(report)}.");
        return 0;
    }
    // Generation finishes before either file is written, so a failure in it leaves both untouched.
    var levels = LevelGenerator.GenerateMeasured(count);
    File.WriteAllText(output, LevelGenerator.ToJson(levels.Select(l => l.Row)));
    File.WriteAllText(report, LevelReport.Write(levels, "Shipped level table"));
    Console.Out.WriteLine($"Zavire.LevelGen: {levels.Count} levels written to {Path.GetFullPath(output)}, report in {Path.GetFullPath(report)}.");
    Console.Out.WriteLine($"Cycled play should start at level {LevelGenerator.CycleStart(levels.Count)} (SettingConfig levelCircuStart).");
    return 0;
}
catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"Zavire.LevelGen: {ex.Message}");
    return 1;
}

static string? RepositoryRoot()
{
    // Climbs from the working directory, so the default paths depend on where the tool is started.
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Zavire.slnx")))
            return dir.FullName;
    }
    return null;
}
