namespace Zavire.Testing;

public static class TempFolder
{
    // In memory where the machine offers it: the games' saves flush each file to disk, and a disk busy with other work
    // would make every test that saves wait for it.
    private static readonly string s_root = Path.Combine(Directory.Exists(MemoryFolder) ? MemoryFolder : Path.GetTempPath(), "zavire-tests");

    private const string MemoryFolder = "/dev/shm";

    /// <summary>A new empty folder, in memory unless <paramref name="parent"/> names the folder to make it in.</summary>
    public static string Create(string? parent = null)
    {
        var path = Path.Combine(parent is null ? s_root : Path.Combine(parent, "zavire-tests"), Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>Copies every file below <paramref name="from"/> to the same place below <paramref name="to"/>.</summary>
    public static void CopyFiles(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public static void Delete(string path)
    {
        try
        {
            if (Directory.Exists(path))
                Directory.Delete(path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
