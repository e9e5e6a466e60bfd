/*
 * Checks how stored preferences, atomic file writes, the choice of data folder and the start of a
 * host behave when files are good, damaged or out of reach. The damage tests first put a file into
 * a temporary folder and then build a TestHost or a bare PreferenceStore over it, because the file
 * is judged while the store is being built. They then look at three things: the values the store
 * answers with, what is left on disk, and how many log lines were written about it.
 */
using Zavire.Testing;

namespace Zavire.Engine.Tests;

public sealed class StorageTests
{
    [Fact]
    public void Preferences_survive_a_restart_of_the_host()
    {
        var first = new TestHost();
        first.Host.Preferences.SetInt("level", 7);
        first.Host.Preferences.SetFloat("volume", 0.5f);
        // Quotes, a backslash and characters outside ASCII all need escaping or encoding in a JSON
        // file, so a slip in either shows up here.
        first.Host.Preferences.SetString("name", "Ana \"A\" \\ 名字");

        // The values are read from a second host, so they have to outlive the one they were set
        // on.
        using var second = first.Restart();

        Assert.Equal(7, second.Host.Preferences.GetInt("level"));
        Assert.Equal(0.5f, second.Host.Preferences.GetFloat("volume"));
        Assert.Equal("Ana \"A\" \\ 名字", second.Host.Preferences.GetString("name"));
        // This key was never set, so the caller's own default of 3 comes back.
        Assert.Equal(3, second.Host.Preferences.GetInt("missing", 3));
        TempFolder.Delete(second.DataDir);
    }

    /// <summary>
    /// JSON has no number literal for NaN or infinity, so such a value needs special handling or it
    /// would fail the whole save and lose "level" with it.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_float_that_is_not_a_number_does_not_stop_the_other_preferences_being_saved(float odd)
    {
        var first = new TestHost();
        first.Host.Preferences.SetInt("level", 7);
        first.Host.Preferences.SetFloat("ratio", odd);

        using var second = first.Restart();

        Assert.Equal(7, second.Host.Preferences.GetInt("level"));
        // This works for NaN too, because xUnit compares with Equals, and NaN.Equals(NaN) is true
        // although NaN == NaN is false.
        Assert.Equal(odd, second.Host.Preferences.GetFloat("ratio"));
        TempFolder.Delete(second.DataDir);
    }

    /// <summary>
    /// Only the first text is invalid JSON. The next three parse but hold a boolean, an object or a
    /// null as a value, and the last has an array as its root. In those three "level" is readable,
    /// yet it must be absent afterwards: the file is refused as a whole, not entry by entry.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"level\":7,\"on\":true}")]
    [InlineData("{\"level\":7,\"nested\":{\"a\":1}}")]
    [InlineData("{\"level\":7,\"gone\":null}")]
    [InlineData("[7]")]
    public void A_corrupt_preferences_file_is_kept_aside_and_defaults_are_used(string content)
    {
        var dir = TempFolder.Create();
        File.WriteAllText(Path.Combine(dir, PreferenceStore.FileName), content);
        using var test = new TestHost(dataDir: dir);

        Assert.False(test.Host.Preferences.HasKey("level"));
        Assert.Equal(content, File.ReadAllText(Path.Combine(dir, PreferenceStore.FileName + ".corrupt")));
        Assert.Equal(1, test.Lines.Count("is corrupt"));
        Assert.Equal(1, test.Lines.Count("moved to"));
        TempFolder.Delete(dir);
    }

    [Fact]
    public void A_preferences_file_larger_than_any_save_is_kept_aside_unread_and_a_second_one_beside_it()
    {
        var dir = TempFolder.Create();
        var path = Path.Combine(dir, PreferenceStore.FileName);
        // The usual name for the set-aside copy is already taken, so the new one has to go to the
        // name with ".2" before the suffix, leaving the earlier copy as it was.
        File.WriteAllText(path + DamagedFile.Suffix, "{ an earlier copy");
        // SetLength makes the file one byte too large without writing any content. The block
        // closes the stream before the host opens the same file.
        using (var stream = File.Create(path))
            stream.SetLength(DamagedFile.MaxSavedBytes + 1);
        using var test = new TestHost(dataDir: dir);

        Assert.False(test.Host.Preferences.HasKey("level"));
        Assert.Equal(DamagedFile.MaxSavedBytes + 1, new FileInfo(path + ".2" + DamagedFile.Suffix).Length);
        Assert.Equal("{ an earlier copy", File.ReadAllText(path + DamagedFile.Suffix));
        Assert.Equal(1, test.Lines.Count("bytes, more than the " + DamagedFile.MaxSavedBytes));
        TempFolder.Delete(dir);
    }

    [Fact]
    public void A_preferences_file_that_cannot_be_read_is_left_in_place_and_never_written_over()
    {
        var dir = TempFolder.Create();
        var path = Path.Combine(dir, PreferenceStore.FileName);
        File.WriteAllText(path, "{\"level\": 7}");
        var (log, lines) = RecordedLog();

        // Loading and saving both happen while the file is unreadable; the block ends before the
        // test reads the file itself.
        using (var unreadable = new UnreadableFile(path))
        {
            var store = unreadable.Read(() => new PreferenceStore(path, log));
            Assert.Equal(0, store.GetInt("level"));
            Assert.True(store.KeepsFile);

            // A changed value gives Save something to write, so an untouched file proves that the
            // store held back.
            store.SetInt("level", 1);
            store.Save();
        }

        Assert.Equal("{\"level\": 7}", File.ReadAllText(path));
        Assert.False(File.Exists(path + ".corrupt"));
        // A single message also means that the skipped save added none of its own.
        var line = Assert.Single(lines.Messages);
        Assert.Contains("cannot be read", line);
        Assert.Contains("left as it is", line);
        TempFolder.Delete(dir);
    }

    [Fact]
    public void A_corrupt_preferences_file_that_cannot_be_moved_aside_is_logged_once_and_never_written_over()
    {
        var dir = TempFolder.Create();
        var path = Path.Combine(dir, PreferenceStore.FileName);
        File.WriteAllText(path, "{ not json");
        Directory.CreateDirectory(path + ".corrupt"); // a folder where the copy would go
        // With a file inside, the folder cannot be removed by a plain, non-recursive delete to
        // make room for the copy.
        File.WriteAllText(Path.Combine(path + ".corrupt", "in the way"), "");
        var (log, lines) = RecordedLog();

        var store = new PreferenceStore(path, log);
        store.SetInt("level", 1);
        store.Save();

        Assert.Equal("{ not json", File.ReadAllText(path));
        var line = Assert.Single(lines.Messages);
        Assert.Contains("could not be moved aside", line);
        Assert.DoesNotContain("moved to", line);
        TempFolder.Delete(dir);
    }

    /// <summary>
    /// The recorder is attached before any store exists, so it also catches what a store logs from
    /// its constructor.
    /// </summary>
    private static (LogSink Log, LogRecorder Lines) RecordedLog()
    {
        var log = new LogSink();
        var lines = new LogRecorder();
        log.AddListener(lines.Add);
        return (log, lines);
    }

    [Fact]
    public void An_interrupted_atomic_write_leaves_the_old_file_intact()
    {
        var dir = TempFolder.Create();
        var path = Path.Combine(dir, "save.txt");
        AtomicFile.WriteAllText(path, "old progress");

        // The callback writes half of the new text and then fails. The exception has to reach the
        // caller, the target must keep its old text, and the temporary file must be gone.
        Assert.Throws<IOException>(() => AtomicFile.Write(path, stream =>
        {
            stream.Write("new prog"u8);
            throw new IOException("disk full");
        }));

        Assert.Equal("old progress", File.ReadAllText(path));
        Assert.False(File.Exists(path + ".tmp"));
        AtomicFile.WriteAllText(path, "new progress");
        Assert.Equal("new progress", File.ReadAllText(path));
        TempFolder.Delete(dir);
    }

    [Fact]
    public void The_data_folder_prefers_the_explicit_choice()
    {
        var paths = AppPaths.Resolve("/tmp/zavire-explicit", "/tmp/builtin");
        Assert.Equal("/tmp/zavire-explicit", paths.PersistentDataPath);
        Assert.Equal("/tmp/builtin", paths.BuiltInAssetPath);
    }

    [Fact]
    public void A_host_that_cannot_use_its_data_folder_does_not_become_the_current_host()
    {
        using var test = new TestHost();
        // A path that is already a plain file cannot serve as a folder, so the constructor has to
        // fail. ThrowsAny also accepts types derived from IOException.
        var notAFolder = Path.Combine(test.DataDir, "file");
        File.WriteAllText(notAFolder, "");

        Assert.ThrowsAny<IOException>(() => new EngineHost(new EngineOptions { DataDir = notAFolder }));

        Assert.Same(test.Host, EngineHost.Current);
    }

    [Fact]
    public void The_host_sets_the_culture_and_pins_the_wall_clock()
    {
        using var test = new TestHost(new EngineOptions { StartTime = new DateTime(2026, 3, 4, 5, 6, 7) });
        Assert.Equal("en-US", System.Globalization.CultureInfo.CurrentCulture.Name);
        Assert.Equal(new DateTime(2026, 3, 4, 5, 6, 7), test.Host.WallClock.Now);
        test.Step(60);
        // Sixty default steps should add up to one second; the millisecond either way allows for
        // rounding.
        Assert.InRange((test.Host.WallClock.Now - new DateTime(2026, 3, 4, 5, 6, 7)).TotalMilliseconds, 999.0, 1001.0);
    }
}
