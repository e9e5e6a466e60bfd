using Zavire.Framework.Resources;
using Zavire.NativeDesktop;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Resources;

public sealed class FileManagerTests : IDisposable
{
    private readonly TestHost _host = new();

    private string D => _host.DataDir.Replace('\\', '/');

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Reading_a_missing_file_gives_neutral_values_and_creates_nothing()
    {
        var path = D + "/none/a.txt";

        Assert.Equal("", FileManager.ReadFileText(path, true));
        Assert.Null(FileManager.ReadAllLines(path));
        Assert.Null(FileManager.ReadFileBytes(path));
        Assert.Equal(0, FileManager.GetFileSize(path));
        Assert.False(Directory.Exists(D + "/none"));
    }

    [Fact]
    public void Saving_creates_missing_folders_and_lines_append()
    {
        Assert.True(FileManager.SaveFile(D + "/a/b/c.txt", "héllo", true));
        FileManager.SaveLine(D + "/lines/l.txt", "one");
        FileManager.SaveLine(D + "/lines/l.txt", "two");
        FileManager.SaveAllLines(D + "/all/x.txt", ["p", "q"]);

        Assert.Equal("héllo", FileManager.ReadFileText(D + "/a/b/c.txt", true));
        Assert.Equal(6, FileManager.GetFileSize(D + "/a/b/c.txt"));
        Assert.Equal(new[] { "one", "two" }, FileManager.ReadAllLines(D + "/lines/l.txt"));
        Assert.Equal("p\nq\n", File.ReadAllText(D + "/all/x.txt"));
    }

    [Fact]
    public void A_plain_file_where_the_folder_goes_is_replaced_when_asked()
    {
        File.WriteAllText(D + "/x", "in the way");

        FileManager.CheckFileSavePath(D + "/x/y.txt", true);

        Assert.True(Directory.Exists(D + "/x"));
    }

    [Fact]
    public void A_write_failing_half_way_leaves_the_previous_file_and_toasts_once_per_three_seconds()
    {
        NativeSide.Install(_host);
        var path = D + "/save.txt";
        FileManager.SaveFile(path, "previous", true);
        FileManager.Instance.WriteContent = static (stream, bytes) =>
        {
            stream.Write(bytes, 0, bytes.Length / 2);
            throw new IOException("disk full");
        };

        Assert.False(FileManager.SaveFile(path, "the new longer content", true));
        Assert.False(FileManager.WriteFileBytes(path, [1, 2, 3, 4]));

        Assert.Equal("previous", File.ReadAllText(path));
        Assert.Equal(new[] { "save.txt" }, Directory.GetFiles(D).Select(Path.GetFileName).Where(n => n != LaunchRecord.FileName));
        Assert.Equal(1, _host.Lines.Count("GF.SaveDataError"));
        _host.Step(181);
        FileManager.WriteFileBytes(path, [1]);
        Assert.Equal(2, _host.Lines.Count("GF.SaveDataError"));
    }

    [Fact]
    public void Listings_filter_by_extension_with_and_without_case()
    {
        foreach (var file in new[] { "a.png", "b.PNG", "c.txt", "sub/d.png", "sub/deeper/e.TXT" })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(D + "/" + file)!);
            File.WriteAllText(D + "/" + file, file);
        }
        var extensions = new List<string> { "TXT" };

        Assert.Equal(new[] { "a.png", "b.PNG", "d.png" }, Names(FileManager.GetAllFiles(D, "PNG")!));
        Assert.Equal(new[] { "b.PNG" }, Names(FileManager.GetSubFiles(D, "PNG")));
        Assert.Equal(new[] { "a.png", "c.txt" }, Names(FileManager.GetSubFilesExcept(D, "PNG")));
        Assert.Equal(new[] { "c.txt", "e.TXT" }, Names(FileManager.GetAllFilesIncludeList(D, extensions)));
        Assert.Equal(new[] { "txt" }, extensions);
        Assert.Equal(new[] { "a.png", "b.PNG", "d.png" }, Names(FileManager.GetAllFilesExceptList(D, extensions)));
        Assert.Equal(5, FileManager.GetAllFiles(D, "")!.Count);
        Assert.All(FileManager.GetAllFiles(D, null)!, f => Assert.DoesNotContain('\\', f));
        Assert.Null(FileManager.GetAllFiles(D + "/missing", "png"));
        Assert.Empty(FileManager.GetSubFiles(D + "/missing", "png"));
        Assert.Null(FileManager.GetSubFolders(D + "/missing"));
    }

    [Fact]
    public void Removing_empty_folders_keeps_the_branch_that_holds_a_file()
    {
        Directory.CreateDirectory(D + "/empty/a/b");
        Directory.CreateDirectory(D + "/mixed/none");
        Directory.CreateDirectory(D + "/mixed/full");
        File.WriteAllText(D + "/mixed/full/f.txt", "f");

        Assert.True(FileManager.RemoveEmptyDirectory(D + "/empty"));
        Assert.False(FileManager.RemoveEmptyDirectory(D + "/mixed"));

        Assert.False(Directory.Exists(D + "/empty"));
        Assert.False(Directory.Exists(D + "/mixed/none"));
        Assert.True(File.Exists(D + "/mixed/full/f.txt"));
        Assert.False(FileManager.RemoveEmptyDirectory(D + "/missing"));
        Assert.Throws<ArgumentException>(() => FileManager.RemoveEmptyDirectory(""));
    }

    [Fact]
    public void Clearing_a_folder_keeps_it_and_deleting_takes_read_only_files_too()
    {
        Directory.CreateDirectory(D + "/c/sub");
        File.WriteAllText(D + "/c/sub/x", "x");
        File.WriteAllText(D + "/c/y", "y");
        File.SetAttributes(D + "/c/y", FileAttributes.ReadOnly);

        FileManager.DeletDir(D + "/c");
        Assert.Empty(Directory.GetFileSystemEntries(D + "/c"));

        File.WriteAllText(D + "/c/z", "z");
        File.SetAttributes(D + "/c/z", FileAttributes.ReadOnly);
        FileManager.DelDir(D + "/c");
        Assert.False(Directory.Exists(D + "/c"));
    }

    [Fact]
    public void Copy_and_move_replace_the_destination_and_ignore_a_missing_source()
    {
        File.WriteAllText(D + "/s.txt", "source");
        File.WriteAllText(D + "/d.txt", "old");

        FileManager.CopyFile(D + "/s.txt", D + "/copy/c.txt");
        FileManager.MoveFile(D + "/s.txt", D + "/d.txt");
        FileManager.CopyFile(D + "/gone.txt", D + "/g.txt");
        Directory.CreateDirectory(D + "/from/inner");
        FileManager.MoveFolder(D + "/from", D + "/to/place");

        Assert.Equal("source", File.ReadAllText(D + "/copy/c.txt"));
        Assert.Equal("source", File.ReadAllText(D + "/d.txt"));
        Assert.False(File.Exists(D + "/s.txt"));
        Assert.False(File.Exists(D + "/g.txt"));
        Assert.True(Directory.Exists(D + "/to/place/inner"));
    }

    [Fact]
    public void Built_in_asset_queries_are_answered_once_per_path()
    {
        using var builtIn = new TempDir();
        using var host = new TestHost(new Zavire.Engine.EngineOptions { BuiltInAssetDir = builtIn.Path });
        File.WriteAllText(System.IO.Path.Combine(builtIn.Path, "there.txt"), "x");

        Assert.True(StreamingAssetsHelper2.FileExists("there.txt"));
        Assert.False(StreamingAssetsHelper2.FileExists("later.txt"));
        File.WriteAllText(System.IO.Path.Combine(builtIn.Path, "later.txt"), "x");
        Assert.False(StreamingAssetsHelper2.FileExists("later.txt"));
    }

    private static string[] Names(IEnumerable<string> paths) => paths.Select(p => p[(p.LastIndexOf('/') + 1)..]).Order(StringComparer.Ordinal).ToArray();

    private sealed class TempDir : IDisposable
    {
        public string Path { get; } = TempFolder.Create();

        public void Dispose() => TempFolder.Delete(Path);
    }
}
