/*
 * Exercises the preference store end to end through its JSON file. A typical test loads with
 * OnInit, changes values, calls OnSave, then restarts the world over the same data folder and
 * loads again to see what survived. Outcomes are judged from three places: the exact file text,
 * the host's log lines, and the analytics reports recorded by the world's native side. Many cases
 * cover files that are missing, damaged, unreadable or half written, where the rule is that
 * existing data must not be lost. OnInit loads only once per host, so a reload needs a restart
 * first.
 */
using Zavire.Engine;
using Zavire.Framework.Resources;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Storage;

public sealed class UserDataPrefsTests : IDisposable
{
    /// <summary>
    /// The exact text of a save with one preference whose float slot alone was set; the two other
    /// slots are still written, as null and 0.
    /// </summary>
    private const string VolumeOnly = "{\"UserDataList\":[{\"Key\":\"MusicGameVolume\",\"StrVar\":null,\"IntVar\":0,\"FloatVar\":0.5}]}";
    private readonly StorageWorld _world = new();

    private static string FilePath => UserDataPrefs.FilePath;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Evaluated lazily against the world's current Native, so after a restart it yields only what
    /// the new host reported. The error number and message are joined so that one string comparison
    /// covers both.
    /// </summary>
    private IEnumerable<string?> ClientErrors => _world.Native.ReportsOf("orbet_error").Select(r => r.Int("orbet_errorid") + ", " + r.Text("orbet_errormsg"));

    private IEnumerable<string?> SaveReports => _world.Native.ReportsOf("orbet_save_userdata").Select(r => r.Text("orbet_data_info"));

    [Fact]
    public void A_fresh_start_reports_the_missing_file_and_starts_empty()
    {
        UserDataPrefs.OnInit();

        // Comparing with a one-element list also proves that nothing else was reported.
        Assert.Equal(["1001, 文件不存在"], ClientErrors);
        Assert.False(UserDataPrefs.HasKey(UserDataKey.MusicGameVolume));
        // With no stored key, the property falls back to its default of full volume.
        Assert.Equal(1f, GlobalData.MusicGameVolume);
        Assert.EndsWith("/LocalFile/UserData/UserData.txt", FilePath);
    }

    [Fact]
    public void A_saved_value_is_written_exactly_and_read_back_after_a_restart()
    {
        UserDataPrefs.OnInit();
        GlobalData.MusicGameVolume = 0.5f;

        UserDataPrefs.OnSave();

        Assert.Equal(VolumeOnly, File.ReadAllText(FilePath));
        Assert.Equal(["空"], SaveReports);
        _world.Restart();
        UserDataPrefs.OnInit();
        Assert.Equal(0.5f, GlobalData.MusicGameVolume);
        // The restart installed a new native recorder, so the missing-file report of the first
        // load is not in this list; empty means the second load found and parsed the file.
        Assert.Empty(ClientErrors);
    }

    [Fact]
    public void An_unchanged_second_save_writes_nothing()
    {
        UserDataPrefs.OnInit();
        UserDataPrefs.SetString("Lang", "say \"hi\" \\ bye");
        UserDataPrefs.OnSave();
        // Deleting the file makes a skipped write visible: had the second save written anything,
        // the file would exist again.
        File.Delete(FilePath);

        UserDataPrefs.OnSave();

        Assert.False(File.Exists(FilePath));
        Assert.Equal(1, _world.Host.Lines.Count("UserData数据没有发生变化，不存储"));
        // Setting the int slot of the same key makes the data differ from the last save, so this
        // time the file is written. The string slot set earlier must survive beside it.
        UserDataPrefs.SetInt("Lang", 2);
        UserDataPrefs.OnSave();
        _world.Restart();
        UserDataPrefs.OnInit();
        Assert.Equal(("say \"hi\" \\ bye", 2), (UserDataPrefs.GetString("Lang"), UserDataPrefs.GetInt("Lang")));
    }

    [Fact]
    public void The_three_slots_of_a_key_are_kept_apart()
    {
        UserDataPrefs.OnInit();
        UserDataPrefs.SetInt("A", 1);
        UserDataPrefs.SetFloat("A", 0.5f);
        UserDataPrefs.SetString("T", "text");
        // Setting null does not clear the slot: the read below still returns "text".
        UserDataPrefs.SetString("T", null);

        Assert.Equal((1, 0.5f), (UserDataPrefs.GetInt("A"), UserDataPrefs.GetFloat("A")));
        // Key A exists but its string slot is null, so the caller's fallback is used.
        Assert.Equal("fallback", UserDataPrefs.GetString("A", "fallback"));
        // An int slot cannot show that it was left unset: T exists, so its stored 0 is returned
        // and the default 7 is not. Only a missing key, as below, yields the int default.
        Assert.Equal(0, UserDataPrefs.GetInt("T", 7));
        Assert.Equal("text", UserDataPrefs.GetString("T"));
        Assert.Equal(9, UserDataPrefs.GetInt("missing", 9));
        UserDataPrefs.OnSave();
        Assert.Contains("{\"Key\":\"A\",\"StrVar\":null,\"IntVar\":1,\"FloatVar\":0.5}", File.ReadAllText(FilePath));
    }

    [Fact]
    public void Nothing_is_kept_before_the_first_init_or_for_an_empty_key()
    {
        // Before OnInit the set is dropped and the save writes no file, so a premature save cannot
        // replace stored preferences with an empty list.
        UserDataPrefs.SetInt("A", 1);
        UserDataPrefs.OnSave();
        UserDataPrefs.OnInit();
        UserDataPrefs.SetInt("", 1);
        UserDataPrefs.SetInt(null, 1);
        // A repeated OnInit in the same host does not load again; it only logs that the store is
        // already initialised, which is counted below.
        UserDataPrefs.OnInit();

        Assert.False(UserDataPrefs.HasKey("A"));
        Assert.False(UserDataPrefs.HasKey(""));
        Assert.False(File.Exists(FilePath));
        Assert.Equal(1, _world.Host.Lines.Count("UserDataPrefs已经初始化"));
    }

    /// <summary>
    /// The cases cover empty text, a fraction in an int slot, plain text, a file cut off after one
    /// whole entry, a backslash that swallows a closing quote, bare NaN, a number beyond the float
    /// range, wrong value types, and extra text after a complete document. One bad part condemns
    /// the file as a whole.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"UserDataList\":[{\"Key\":\"A\",\"IntVar\":1.5}]}")]
    [InlineData("not json at all")]
    [InlineData("{\"UserDataList\":[{\"Key\":\"MusicGameVolume\",\"StrVar\":null,\"IntVar\":0,\"FloatVar\":0.5},{\"Key\":\"SoundGameVolume\",")]
    [InlineData("{\"UserDataList\":[{\"Key\":\"C:\\dir\\\",\"IntVar\":1}")]
    [InlineData("{\"UserDataList\":[{\"Key\":\"SoundGameVolume\",\"StrVar\":null,\"IntVar\":0,\"FloatVar\":NaN}]}")]
    [InlineData("{\"UserDataList\":[{\"Key\":\"SoundGameVolume\",\"StrVar\":null,\"IntVar\":0,\"FloatVar\":1e999}]}")]
    [InlineData("{\"UserDataList\":[{\"Key\":\"SoundGameVolume\",\"StrVar\":null,\"IntVar\":\"x\",\"FloatVar\":[]}]}")]
    [InlineData("{\"UserDataList\":[{\"Key\":\"A\",\"IntVar\":1}]}{")]
    public void An_unparsable_file_is_reported_and_kept_aside_before_defaults_are_used(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath, content);

        UserDataPrefs.OnInit();
        // A failed parse still leaves the store usable: this value is accepted, and the save may
        // write to the normal path because the damaged text has already moved to the .corrupt
        // copy.
        UserDataPrefs.SetInt("A", 2);
        UserDataPrefs.OnSave();

        Assert.Equal(["1001, 数据解析失败"], ClientErrors);
        // A damaged file and a missing one must stay distinguishable in the log.
        Assert.False(_world.Host.Lines.Contains("文件不存在"));
        Assert.Equal(content, File.ReadAllText(FilePath + ".corrupt"));
        Assert.Contains("\"Key\":\"A\"", File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_reported_once_left_in_place_and_never_written_over()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath, VolumeOnly);

        using (var unreadable = new UnreadableFile(FilePath))
        {
            // Only the load runs inside the unreadable section; the returned 0 is discarded.
            unreadable.Read(() =>
            {
                UserDataPrefs.OnInit();
                return 0;
            });
            UserDataPrefs.SetInt("A", 2);
            // The content on disk may be perfectly good and was simply not loaded, so this save
            // must be refused: it would replace the user's volume setting with a list holding only
            // A. No save report goes out either.
            UserDataPrefs.OnSave();
        }

        Assert.Equal(VolumeOnly, File.ReadAllText(FilePath));
        Assert.False(File.Exists(FilePath + ".corrupt"));
        Assert.False(UserDataPrefs.HasKey(UserDataKey.MusicGameVolume));
        Assert.Equal(1, _world.Host.Lines.Count("cannot be read"));
        Assert.Equal(["1001, 文件无法读取"], ClientErrors);
        Assert.False(_world.Host.Lines.Contains("数据解析失败"));
        Assert.Empty(SaveReports);
    }

    [Fact]
    public void A_corrupt_file_that_cannot_be_moved_aside_is_never_written_over()
    {
        // Creating this folder also creates its parent, which is why the damaged file can be
        // written below without a separate step.
        Directory.CreateDirectory(FilePath + ".corrupt"); // a folder with something in it where the copy would go
        File.WriteAllText(Path.Combine(FilePath + ".corrupt", "in the way"), "");
        File.WriteAllText(FilePath, "not json at all");

        UserDataPrefs.OnInit();
        UserDataPrefs.SetInt("A", 2);
        UserDataPrefs.OnSave();

        // Here the damaged text has no second copy, so the save is refused, unlike the case where
        // the file was moved aside and a new one took its place.
        Assert.Equal("not json at all", File.ReadAllText(FilePath));
        Assert.Equal(1, _world.Host.Lines.Count("could not be moved aside"));
        Assert.False(_world.Host.Lines.Contains("kept as"));
    }

    [Fact]
    public void An_older_file_whose_texts_are_not_escaped_still_reads()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        // The stored text is C:\dir\ with bare backslashes. Strict JSON would reject \d and take
        // the last backslash and quote as an escaped quote, running past the end of the string.
        // The loader must still recover the path and the slots after it, without setting the file
        // aside.
        File.WriteAllText(FilePath, "{\"UserDataList\":[{\"Key\":\"path\",\"StrVar\":\"C:\\dir\\\",\"IntVar\":0,\"FloatVar\":-1.5E+20}]}");

        UserDataPrefs.OnInit();

        Assert.Equal("C:\\dir\\", UserDataPrefs.GetString("path"));
        Assert.Equal(-1.5e20f, UserDataPrefs.GetFloat("path"));
        Assert.False(File.Exists(FilePath + ".corrupt"));
    }

    [Fact]
    public void A_second_damaged_file_is_kept_beside_the_first_copy()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        // Each pass damages the file, loads it and restarts, because a second OnInit in the same
        // host would not read it. The copies become .corrupt, .2.corrupt and .3.corrupt, so an
        // earlier copy is not overwritten by a later one.
        foreach (var damaged in new[] { "[\n6\r}", "{\"UserDataList\":[{\"Key\":\"A\"}}", "x" })
        {
            File.WriteAllText(FilePath, damaged);
            UserDataPrefs.OnInit();
            UserDataPrefs.OnSave();
            _world.Restart();
        }

        Assert.Equal("[\n6\r}", File.ReadAllText(FilePath + ".corrupt"));
        Assert.Equal("{\"UserDataList\":[{\"Key\":\"A\"}}", File.ReadAllText(FilePath + ".2.corrupt"));
        Assert.Equal("x", File.ReadAllText(FilePath + ".3.corrupt"));
    }

    [Fact]
    public void Non_finite_floats_are_saved_in_a_form_that_reads_back_with_every_other_preference()
    {
        UserDataPrefs.OnInit();
        // JSON has no number literal for infinity or NaN, and a bare NaN makes the loader reject
        // the whole file. Without a readable form, one such value would cost the user the other
        // preferences too, hence the path and volume saved alongside.
        UserDataPrefs.SetFloat("inf", float.PositiveInfinity);
        UserDataPrefs.SetFloat("ninf", float.NegativeInfinity);
        UserDataPrefs.SetFloat("nan", float.NaN);
        UserDataPrefs.SetString("path", "C:\\dir\\");
        GlobalData.MusicGameVolume = 0.5f;
        UserDataPrefs.OnSave();

        _world.Restart();
        UserDataPrefs.OnInit();

        Assert.False(_world.Host.Lines.Contains("client_error"));
        Assert.Equal(float.PositiveInfinity, UserDataPrefs.GetFloat("inf"));
        Assert.Equal(float.NegativeInfinity, UserDataPrefs.GetFloat("ninf"));
        // A lost key would return the default 1, so getting NaN proves that the stored value came
        // back.
        Assert.True(float.IsNaN(UserDataPrefs.GetFloat("nan", 1f)));
        Assert.Equal("C:\\dir\\", UserDataPrefs.GetString("path"));
        Assert.Equal(0.5f, GlobalData.MusicGameVolume);
    }

    [Fact]
    public void A_write_failing_half_way_keeps_the_previous_file_and_the_next_save_retries()
    {
        UserDataPrefs.OnInit();
        GlobalData.MusicGameVolume = 0.5f;
        UserDataPrefs.OnSave();
        GlobalData.MusicGameVolume = 0.25f;
        // Replaces the write step with one that stores half of the bytes and then throws, as a
        // full disk would. The exception must not escape from OnSave, or the test would fail
        // there.
        FileManager.Instance.WriteContent = static (stream, bytes) =>
        {
            stream.Write(bytes, 0, bytes.Length / 2);
            throw new IOException("disk full");
        };

        UserDataPrefs.OnSave();

        // The old content is intact and no .tmp file is left behind, so a partial write does not
        // reach the real path.
        Assert.Equal(VolumeOnly, File.ReadAllText(FilePath));
        Assert.False(File.Exists(FilePath + ".tmp"));
        FileManager.Instance.WriteContent = static (stream, bytes) => stream.Write(bytes);
        // No value has changed since the failed save. That this call writes at all shows that a
        // failed save is not remembered as done; otherwise the unchanged-data check would skip it.
        UserDataPrefs.OnSave();
        Assert.Contains("\"FloatVar\":0.25", File.ReadAllText(FilePath));
    }

    [Fact]
    public void Nothing_is_written_while_the_data_store_is_disabled()
    {
        UserDataPrefs.OnInit();
        UserDataPrefs.SetInt("A", 1);
        // Disabling the store does not affect the value already set; it makes OnSave log a warning
        // and return without creating the file.
        DataManagerPool.SetDataStoreDisabled(true);

        UserDataPrefs.OnSave();

        Assert.False(File.Exists(FilePath));
        Assert.Contains(_world.Host.Lines.Entries, e => e.Level == LogLevel.Warning && e.Message.EndsWith("UserDataPrefs数据存储功能被禁用了"));
    }
}
