namespace Zavire.Desktop.Tests;

/// <summary>
/// A copy of the built program's folder that a test may damage: the program's own files are copied, every file below
/// them is a link to the built one, so replacing or deleting an entry leaves the build alone.
/// </summary>
public sealed class ProgramCopy
{
    public ProgramCopy(string folder)
    {
        Folder = folder;
        var built = Path.GetDirectoryName(ProgramRun.ProgramPath)!;
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.EnumerateFiles(built))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        foreach (var dir in Directory.EnumerateDirectories(built, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(folder, Path.GetRelativePath(built, dir)));
        foreach (var dir in Directory.EnumerateDirectories(built))
            foreach (var file in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories))
                File.CreateSymbolicLink(Path.Combine(folder, Path.GetRelativePath(built, file)), file);
    }

    public string Folder { get; }

    public string ProgramPath => Path.Combine(Folder, Path.GetFileName(ProgramRun.ProgramPath));

    /// <summary>The path of an entry of the copy, by its path relative to the program folder.</summary>
    public string this[string relative] => Path.Combine(Folder, relative);

    /// <summary>Replaces the linked file with a real one that holds only its first <paramref name="bytes"/> bytes.</summary>
    public void Truncate(string relative, int bytes)
    {
        var path = this[relative];
        var start = File.ReadAllBytes(path)[..bytes];
        File.Delete(path);
        File.WriteAllBytes(path, start);
    }

    public void Delete(string relative)
    {
        var path = this[relative];
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        else
            File.Delete(path);
    }
}
