/*
 * Runs the data manager pool against files on disk and checks which models it creates, when it
 * writes them and how it copes with damaged files and failing writes. A typical test calls OnInit,
 * changes a model, saves, and then inspects the file or restarts the storage world and initialises
 * the pool again. The pool, the file manager, the login procedure and the account type are reached
 * through static members, so tests share them. Each test creates its own StorageWorld and disposes
 * it at the end.
 */
using System.Text;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Net.Account;
using Zavire.Framework.Resources;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Sdk.User;

namespace Zavire.Tests.Framework.Storage;

public sealed class DataManagerPoolTests : IDisposable
{
    private readonly StorageWorld _world = new();

    private static DataManagerPool Pool => DataManagerPool.Instance;

    /// <summary>
    /// Evaluated at each use, because the game data path is empty until the game folder has been
    /// found; a value stored at construction could miss it.
    /// </summary>
    private static string ProgressFile => GamePath.Instance.MineGameDataPath + "ProgressModel.txt";

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_current_games_models_are_created_saved_enciphered_and_read_back_after_a_restart()
    {
        Pool.OnInit();
        Pool.GetModel<ProgressModel>()!.Data.Level = 7;
        Pool.GetModel<SharedModel>()!.Text = "shared";

        Pool.SaveData();

        var bytes = File.ReadAllBytes(ProgressFile);
        Assert.DoesNotContain("Level", Encoding.UTF8.GetString(bytes));
        // Decrypting with the data file key must give exactly the model's JSON, which ties the
        // file to both the key and the serialised form.
        Assert.Equal("{\"Level\":7}", Encoding.UTF8.GetString(XXTEAHelper.Decrypt(bytes, GameConst.DataFileKey)));
        // SharedModel is registered with false as its second argument, so its file lies in the
        // per-game base folder, not the per-user one.
        Assert.True(File.Exists(GamePath.Instance.MineGameDataBasePath + "SharedModel.txt"));
        _world.Restart();
        Pool.OnInit();
        // A fresh record starts at level 1, so reading 7 here shows that the value came from the
        // file.
        Assert.Equal(7, Pool.GetModel<ProgressModel>()!.Data.Level);
        Assert.Equal("shared", Pool.GetModel<SharedModel>()!.Text);
    }

    [Fact]
    public void Taking_the_models_as_written_in_halves_breaks_once_between_them_and_leaves_nothing_to_save()
    {
        Pool.OnInit();
        var sharedFile = GamePath.Instance.MineGameDataBasePath + "SharedModel.txt";

        var breaks = 0;
        // The sequence does its work while it is enumerated, so the loop body runs between the
        // halves. Two models give one break.
        foreach (var _ in Pool.RememberAsWrittenInHalves())
        {
            breaks++;
            // At the break the first model counts as written and the second not yet.
            Pool.SaveChanged();
            Assert.False(File.Exists(ProgressFile));
            Assert.True(File.Exists(sharedFile));
            // Removing the file turns its later absence into evidence: if it came back, the save
            // after the loop would have written the model again.
            File.Delete(sharedFile);
        }
        Pool.SaveChanged();

        Assert.Equal(1, breaks);
        Assert.False(File.Exists(ProgressFile));
        Assert.False(File.Exists(sharedFile));
    }

    [Fact]
    public void A_model_of_another_game_is_never_created()
    {
        Pool.OnInit();

        // A class from another game and a null type both yield null plus a log line, so callers
        // must check the result.
        Assert.Null(Pool.GetModel<OtherGameModel>());
        Assert.Null(Pool.GetModel(null));
        Assert.True(_world.Host.Lines.Contains("未找到[" + typeof(OtherGameModel).FullName + "]数据管理器"));
        Assert.True(_world.Host.Lines.Contains("类型为null"));
        Assert.Equal(new[] { typeof(ProgressModel), typeof(SharedModel) }, Pool.models.Keys);
    }

    [Fact]
    public void A_corrupted_model_file_is_kept_aside_and_the_game_starts_with_defaults()
    {
        Pool.OnInit();
        Pool.GetModel<ProgressModel>()!.Data.Level = 9;
        Pool.SaveData();
        var saved = File.ReadAllBytes(ProgressFile);
        var damaged = (byte[])saved.Clone();
        // XOR with 0xFF flips all eight bits, so the byte is certain to differ from the saved one.
        damaged[2] ^= 0xFF;
        File.WriteAllBytes(ProgressFile, damaged);
        _world.Restart();

        Pool.OnInit();

        Assert.Equal(1, Pool.GetModel<ProgressModel>()!.Data.Level);
        Assert.Equal(damaged, File.ReadAllBytes(ProgressFile + ".corrupt"));
        Assert.True(_world.Host.Lines.Contains("读取[ProgressModel]本地文件发生异常:"));
        // A later save writes the model's normal file again and must leave the set-aside copy byte
        // for byte as it was.
        Pool.SaveData();
        Assert.Equal(damaged, File.ReadAllBytes(ProgressFile + ".corrupt"));
    }

    [Fact]
    public void One_failing_model_does_not_stop_the_others_from_saving()
    {
        Pool.OnInit();
        Pool.AddModel(new FailingModel(), init: true);
        // The second instance of the same class is refused with a log line, which is why the save
        // failure below is counted once, not twice.
        Pool.AddModel(new FailingModel(), init: true);

        Pool.SaveData();

        Assert.True(File.Exists(ProgressFile));
        Assert.Equal(1, _world.Host.Lines.Count("保存数据[FailingModel]时发生异常="));
        Assert.True(_world.Host.Lines.Contains("已添加过数据管理器:"));
    }

    [Fact]
    public void While_the_store_is_disabled_saving_all_writes_nothing_and_warns_once()
    {
        Pool.OnInit();
        DataManagerPool.SetDataStoreDisabled(true);

        Pool.SaveData();

        Assert.False(File.Exists(ProgressFile));
        // Two models are loaded, so a count of one shows that the notice is given per save and not
        // per model.
        Assert.Equal(1, _world.Host.Lines.Count("数据存储功能被禁用了"));
        Assert.Contains(_world.Host.Lines.Entries, e => e.Level == LogLevel.Warning && e.Message == "禁用数据全局存储");
    }

    [Fact]
    public void A_trial_account_keeps_no_local_file()
    {
        Pool.OnInit();
        ILoginProcedure.accountType = AccountType.TryGame;

        Pool.SaveData();

        Assert.False(File.Exists(ProgressFile));
    }

    [Fact]
    public void Unchanged_saves_are_skipped_only_while_a_login_procedure_is_installed()
    {
        Pool.OnInit();
        Pool.SaveData();
        // Deleting the file makes a write visible: it exists after the next save only if that save
        // really wrote, even though the data is unchanged.
        File.Delete(ProgressFile);
        Pool.SaveData();
        Assert.True(File.Exists(ProgressFile));

        AppUserManager.LoginProcedure = new IdleLogin();
        Pool.SaveData();
        File.Delete(ProgressFile);
        Pool.SaveData();

        Assert.False(File.Exists(ProgressFile));
        // Two saves follow the installation, and a count of one means that just one of them was
        // reported as skipped.
        Assert.Equal(1, _world.Host.Lines.Count("[ProgressModel]数据没有发生变化，不存储"));
    }

    [Fact]
    public void A_model_write_failing_half_way_keeps_the_previous_file_and_is_not_counted_as_saved()
    {
        // Installed first so that unchanged data is skipped. Without it, the last save would write
        // regardless and prove nothing about how the failed write was recorded.
        AppUserManager.LoginProcedure = new IdleLogin();
        Pool.OnInit();
        var model = Pool.GetModel<ProgressModel>()!;
        model.Data.Level = 2;
        Pool.SaveData();
        model.Data.Level = 3;
        // Simulates a disk that fills up: half the bytes reach the stream and then the write
        // throws.
        FileManager.Instance.WriteContent = static (stream, bytes) =>
        {
            stream.Write(bytes, 0, bytes.Length / 2);
            throw new IOException("disk full");
        };

        Pool.SaveData();
        FileManager.Instance.WriteContent = static (stream, bytes) => stream.Write(bytes);

        Assert.Equal("{\"Level\":2}", EncryptedFileStore.ReadModelData("ProgressModel", perUser: true));
        // Level is still 3, as in the failed attempt. This save writes only because that attempt
        // was not remembered as done.
        Pool.SaveData();
        Assert.Equal("{\"Level\":3}", EncryptedFileStore.ReadModelData("ProgressModel", perUser: true));
    }

    [Fact]
    public void The_fast_start_creates_no_models_and_shutdown_saves_and_releases_them()
    {
        var module = GameFrameEntry.GetModule<MineGameLogicModule>();
        module.InitCtrl(false);
        Assert.Empty(Pool.models);

        module.InitCtrl(true);
        Pool.GetModel<ProgressModel>()!.Data.Level = 4;
        module.Shutdown();

        // The pool is already empty here, so the saved level has to be checked by decrypting the
        // file itself.
        Assert.Empty(Pool.models);
        Assert.Equal("{\"Level\":4}", Encoding.UTF8.GetString(XXTEAHelper.Decrypt(File.ReadAllBytes(ProgressFile), GameConst.DataFileKey)));
    }

    [Fact]
    public void Server_data_reaches_the_model_and_its_file()
    {
        Pool.OnInit();

        // No explicit save follows, so receiving the data must itself write the file for the text
        // to survive the restart.
        DataManagerPool.ReceiveServerData("SharedModel", "from server");

        _world.Restart();
        Pool.OnInit();
        Assert.Equal("from server", Pool.GetModel<SharedModel>()!.Text);
    }

    /// <summary>
    /// Does nothing when called; tests install it because its mere presence switches on the
    /// skipping of unchanged saves.
    /// </summary>
    private sealed class IdleLogin : ILoginProcedure
    {
        public override void Init(string arg1, string arg2)
        {
        }

        public override void loginCallback(int code, string userInfo)
        {
        }
    }
}
