/*
 * Finds the repository root by walking up from the test binaries' folder to the first directory
 * that holds Zavire.slnx, and throws when none does; each access repeats the walk.
 */
namespace Zavire.Art.Tests;

internal static class RepoPaths
{
    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Zavire.slnx")))
                    return dir.FullName;
            throw new DirectoryNotFoundException("The repository root (Zavire.slnx) was not found above the test folder.");
        }
    }

    public static string Content => Path.Combine(Root, "content");
}
