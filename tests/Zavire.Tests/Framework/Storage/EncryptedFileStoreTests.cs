/*
 * Exercises encrypted storage on real files: model data addressed by key, data and text files
 * addressed by path, and bundles changed in place. Most tests write through one method and then
 * read back through another, or decrypt the raw bytes, to pin down the folder, key and layout in
 * use. Bad input shows up as false, an empty string or a log line, so those are what the tests
 * assert.
 */
using System.Text;
using Zavire.Framework.Resources;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;

namespace Zavire.Tests.Framework.Storage;

public sealed class EncryptedFileStoreTests : IDisposable
{
    private readonly StorageWorld _world = new();

    public EncryptedFileStoreTests()
    {
        UserDataPrefs.OnInit();
        GlobalData.LoginUserID = "u1";
        // Comes after the login id is set, because the per-user folder is worked out from that id;
        // here it becomes "u1/" under the game's base folder.
        GamePath.Instance.FindMineGamePath();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Per_user_and_per_game_model_files_are_kept_apart()
    {
        Assert.True(EncryptedFileStore.SaveModelData("Mine", "{\"a\":1}", perUser: true));

        Assert.Equal("{\"a\":1}", EncryptedFileStore.ReadModelData("Mine", perUser: true));
        // The same key in the shared folder has no file, and a missing file reads as an empty
        // string instead of throwing.
        Assert.Equal("", EncryptedFileStore.ReadModelData("Mine", perUser: false));
        Assert.True(File.Exists(GamePath.Instance.MineGameDataBasePath + "u1/Mine.txt"));
        EncryptedFileStore.DeleteModelData("Mine", perUser: true);
        Assert.Equal("", EncryptedFileStore.ReadModelData("Mine", perUser: true));
    }

    [Fact]
    public void An_empty_model_text_is_an_empty_file_that_reads_back_empty_and_is_set_aside()
    {
        EncryptedFileStore.SaveModelData("Empty", "", perUser: false);

        // Empty text produces zero bytes, with no header or cipher padding.
        Assert.Equal(0, new FileInfo(GamePath.Instance.MineGameDataBasePath + "Empty.txt").Length);
        Assert.Equal("", EncryptedFileStore.ReadModelData("Empty", perUser: false));
        // No record is ever saved empty: such a file is a write that never reached the disk.
        Assert.True(File.Exists(GamePath.Instance.MineGameDataBasePath + "Empty.txt.corrupt"));
    }

    /// <summary>
    /// The cases cover climbing out of the folder, naming a subfolder and giving no name at all.
    /// </summary>
    [Theory]
    [InlineData("../../Escape")]
    [InlineData("a/b")]
    [InlineData("")]
    public void A_data_key_that_is_no_plain_name_is_refused(string dataKey)
    {
        // Taken after the constructor has created its folders, so an equal listing later means the
        // refused calls added and removed nothing.
        var before = Directory.GetFileSystemEntries(_world.DataDir, "*", SearchOption.AllDirectories);

        Assert.False(EncryptedFileStore.SaveModelData(dataKey, "x", perUser: true));
        Assert.Equal("", EncryptedFileStore.ReadModelData(dataKey, perUser: true));
        EncryptedFileStore.DeleteModelData(dataKey, perUser: false);

        Assert.Equal(before, Directory.GetFileSystemEntries(_world.DataDir, "*", SearchOption.AllDirectories));
        // Save, read and delete each log their own refusal, which makes three.
        Assert.Equal(3, _world.Host.Lines.Count("Data key [" + dataKey + "] refused"));
    }

    [Fact]
    public void A_data_file_under_another_key_reads_as_empty_with_an_error()
    {
        var path = GamePath.Instance.UserDataPath + "GameDataVer.txt";
        // Valid ciphertext under a different key, so the failure comes from the key and not from a
        // malformed file.
        File.WriteAllBytes(path, XXTEAHelper.Encrypt(Encoding.UTF8.GetBytes("[1,2,3]"), "otherkey"));

        Assert.Equal("", EncryptedFileStore.ReadDataFileText(path));
        Assert.True(_world.Host.Lines.Contains("读取本地文件[" + path + "]发生异常"));
        // An unreadable file does not block writing: the same path accepts new content, and
        // FileManager can read it back.
        Assert.True(EncryptedFileStore.WriteDataFileText(path, "[4]"));
        Assert.Equal("[4]", FileManager.ReadGameData(path));
    }

    [Fact]
    public void Text_files_use_the_general_key()
    {
        var path = GamePath.Instance.UserDataPath + "login.txt";

        FileManager.SaveFileByEncrypt(path, "登录 user");

        // The sample mixes Chinese and ASCII text, so a wrong encoding on either side would show
        // up.
        Assert.Equal("登录 user", FileManager.ReadFilByEncrypt(path));
        Assert.Equal("登录 user", Encoding.UTF8.GetString(XXTEAHelper.Decrypt(File.ReadAllBytes(path), GameConst.GeneralFileKey)));
        Assert.Equal("", FileManager.ReadFilByEncrypt(path + ".missing"));
    }

    [Fact]
    public void Clearing_empties_the_game_and_user_data_folders_and_disables_saving()
    {
        // Both folders need content before the clearing, or the emptiness checks below would pass
        // without testing anything.
        EncryptedFileStore.SaveModelData("Mine", "x", perUser: true);
        UserDataPrefs.OnSave();
        File.WriteAllText(GamePath.Instance.LogPath + "keep.log", "log");

        EncryptedFileStore.ClearUserData();
        // Both saves are tried again after the clearing to show that neither puts files back into
        // the emptied folders.
        UserDataPrefs.OnSave();
        DataManagerPool.Instance.SaveData();

        Assert.Empty(Directory.GetFileSystemEntries(GamePath.Instance.MineGameDataBasePath));
        Assert.Empty(Directory.GetFileSystemEntries(GamePath.Instance.UserDataPath));
        // The log folder lies outside the two cleared folders, so its file must survive.
        Assert.True(File.Exists(GamePath.Instance.LogPath + "keep.log"));
        Assert.True(DataManagerPool.dataStoreDisabled);
        Assert.True(_world.Host.Lines.Contains("UserDataPrefs数据存储功能被禁用了"));
    }

    [Fact]
    public void A_protected_bundle_gets_a_512_byte_header_in_front_of_its_plain_bytes()
    {
        var path = Path.Combine(_world.DataDir, "ui.bundle");
        var plain = Encoding.ASCII.GetBytes("0123456789");
        File.WriteAllBytes(path, plain);

        FileManager.EncryptAssetBundle("ui/main", path, null);

        var bytes = File.ReadAllBytes(path);
        // 512 header bytes plus 10 plain bytes make 522. The slice from BundleOffset equals the
        // plain bytes only if that constant is also 512.
        Assert.Equal(522, bytes.Length);
        Assert.Equal(plain, bytes[AppSetting.BundleOffset..]);
        Assert.NotEqual(new byte[512], bytes[..512]);
    }

    [Fact]
    public void A_configuration_bundle_is_encrypted_whole_with_the_configuration_key()
    {
        var path = Path.Combine(_world.DataDir, "config.bundle");
        File.WriteAllText(path, "tables");

        EncryptedFileStore.ProtectBuildFile("data/config", path, "");

        // The whole file is decrypted with nothing skipped, so this kind of bundle carries no
        // plain header in front.
        Assert.Equal("tables", Encoding.UTF8.GetString(EncryptedFileStore.DecryptBytes(File.ReadAllBytes(path), null)));
        Assert.True(_world.Host.Lines.Contains("单独混淆配置文件：" + path));
    }
}
