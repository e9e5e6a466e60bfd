using Zavire.Art;

// Draws every sprite, atlas page and whole picture of the game into content/ (or the folder given with --out), and
// with --sheets DIR also a contact sheet per atlas for review. The output is committed, so builds need no generator.
var outRoot = ArgValue("--out") ?? Path.Combine(RepoRoot(), "content");
var sheets = ArgValue("--sheets");
var fonts = Path.Combine(RepoRoot(), "content", "fonts");
var report = Catalogue.WriteAll(outRoot, sheets, fonts);
Console.Out.WriteLine(report);
return 0;

string? ArgValue(string name)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}

static string RepoRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Zavire.slnx")))
            return dir.FullName;
    return Directory.GetCurrentDirectory();
}
