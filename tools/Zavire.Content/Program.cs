/*
 * Parses the command line and runs one of two builds over the content folder: the classic bundle
 * folder through ContentBuilder, or, with --package, the package folders through PackageBuilder.
 * The exit code tells a calling script the outcome: 0 for a finished build, 1 for a build that
 * failed on its input or the disk, 2 for bad arguments.
 */
using Zavire.Content;

// zavire-content --content DIR --out DIR [--manifest-name NAME] [--platform NAME] [--release] [--package [--package-version V]]
string? content = null, output = null, platform = null, manifestName = "Zavire", packageVersion = "1";
var release = false;
var package = false;
for (var i = 0; i < args.Length; i++)
{
    // The next argument is taken as it stands, even if it is itself an option: "--content --out x"
    // makes "--out" the content folder, then stops at "x" as unknown.
    var value = i + 1 < args.Length ? args[i + 1] : null;
    switch (args[i])
    {
        case "--content": content = value; i++; break;
        case "--out": output = value; i++; break;
        case "--manifest-name": manifestName = value ?? manifestName; i++; break;
        case "--platform": platform = value; i++; break;
        case "--release": release = true; break;
        case "--package": package = true; break;
        case "--package-version": packageVersion = value ?? packageVersion; i++; break;
        default:
            Console.Error.WriteLine($"Unknown argument '{args[i]}'.");
            return 2;
    }
}
// An empty platform is refused because the builders replace only null with the running system's
// name.
if (content is null || output is null || string.IsNullOrWhiteSpace(manifestName) || platform is { Length: 0 })
{
    Console.Error.WriteLine("Usage: Zavire.Content --content DIR --out DIR [--manifest-name NAME] [--platform NAME] [--release] [--package [--package-version V]]");
    return 2;
}
try
{
    if (package)
    {
        // This branch takes neither the manifest name nor the release switch; PackageBuilder runs
        // its own plain classic build first.
        var packages = new PackageBuilder(content, output, packageVersion, platform);
        var built = packages.Build();
        Console.Out.WriteLine($"Zavire.Content: package {built.PackageName} version {built.PackageVersion}, {built.Bundles.Count} bundles, in {packages.OfflineRoot} and {packages.HostRoot}.");
        return 0;
    }
    var builder = new ContentBuilder(content, output, manifestName, platform, release);
    var report = builder.Build();
    var form = release ? "encrypted" : "plain";
    Console.Out.WriteLine($"Zavire.Content: {report.BundleCount} bundles ({form}, {builder.Platform}) in {Path.GetFullPath(output)} ({report.Written.Count} written).");
    return 0;
}
catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
{
    // A missing content folder and two names that collide as one bundle both end here.
    Console.Error.WriteLine($"Zavire.Content: {ex.Message}");
    return 1;
}
