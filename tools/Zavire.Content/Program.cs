using Zavire.Content;

// zavire-content --content DIR --out DIR [--manifest-name NAME]
string? content = null, output = null, manifestName = "Zavire";
for (var i = 0; i < args.Length; i++)
{
    var value = i + 1 < args.Length ? args[i + 1] : null;
    switch (args[i])
    {
        case "--content": content = value; i++; break;
        case "--out": output = value; i++; break;
        case "--manifest-name": manifestName = value ?? manifestName; i++; break;
        default:
            Console.Error.WriteLine($"Unknown argument '{args[i]}'.");
            return 2;
    }
}
if (content is null || output is null)
{
    Console.Error.WriteLine("Usage: Zavire.Content --content DIR --out DIR [--manifest-name NAME]");
    return 2;
}
try
{
    var report = new ContentBuilder(content, output, manifestName).Build();
    Console.Out.WriteLine($"Zavire.Content: {report.BundleCount} bundles in {Path.GetFullPath(output)} ({report.Written.Count} written).");
    return 0;
}
catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
{
    Console.Error.WriteLine($"Zavire.Content: {ex.Message}");
    return 1;
}
