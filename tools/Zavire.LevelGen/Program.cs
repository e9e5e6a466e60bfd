using Zavire.LevelGen;

// Zavire.LevelGen [--out FILE] [--count N]: writes the shipped level table (content/config/LevelConfig.json by default).
string? output = null;
var count = LevelGenerator.ShippedCount;
for (var i = 0; i < args.Length; i++)
{
    var value = i + 1 < args.Length ? args[i + 1] : null;
    switch (args[i])
    {
        case "--out": output = value; i++; break;
        case "--count" when int.TryParse(value, out var n) && n > 0: count = n; i++; break;
        default:
            Console.Error.WriteLine($"Unknown argument '{args[i]}'.");
            return 2;
    }
}
output ??= DefaultOutput();
if (output is null)
{
    Console.Error.WriteLine("Usage: Zavire.LevelGen [--out FILE] [--count N] (no repository root found for the default path)");
    return 2;
}
try
{
    var levels = LevelGenerator.Generate(count);
    File.WriteAllText(output, LevelGenerator.ToJson(levels));
    Console.Out.WriteLine($"Zavire.LevelGen: {levels.Count} levels written to {Path.GetFullPath(output)}.");
    return 0;
}
catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"Zavire.LevelGen: {ex.Message}");
    return 1;
}

static string? DefaultOutput()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Zavire.slnx")))
            return Path.Combine(dir.FullName, "content", "config", "LevelConfig.json");
    }
    return null;
}
