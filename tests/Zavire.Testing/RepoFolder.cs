namespace Zavire.Testing;

/// <summary>Paths inside the repository the tests were built from (found by walking up to the solution file).</summary>
public static class RepoFolder
{
    private static readonly Lazy<string> s_root = new(() =>
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zavire.slnx")))
                return dir.FullName;
        }
        throw new InvalidOperationException("The repository root (Zavire.slnx) is not above " + AppContext.BaseDirectory);
    });

    public static string Root => s_root.Value;

    /// <summary>A path below the repository root.</summary>
    public static string Combine(params string[] parts) => Path.Combine([Root, .. parts]);
}
