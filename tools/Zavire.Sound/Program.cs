using Zavire.Sound;

// Synthesizes the game's one-shot sounds into content/Audio/Once/ (or the folder given with --out): 16-bit mono WAV,
// 44.1 kHz. The output is committed; a rerun writes the same bytes.
var outDir = args.Length >= 2 && args[0] == "--out" ? args[1] : Path.Combine(RepoRoot(), "content", "Audio", "Once");
foreach (var file in SoundWriter.WriteAll(outDir))
    Console.Out.WriteLine(file);
return 0;

static string RepoRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Zavire.slnx")))
            return dir.FullName;
    return Directory.GetCurrentDirectory();
}
