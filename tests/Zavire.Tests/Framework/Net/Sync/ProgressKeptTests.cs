/*
 * Plays logins and syncs against the test server of an AccountWorld and checks what is left of the
 * player's progress. The theory takes a row name, looks it up in the table and runs that scenario
 * on the current test instance. A scenario first makes progress offline or syncs it, then seeds or
 * spoils the server, logs in or syncs again, and compares the model's text with the decrypted file
 * and, where a sync succeeded, with the server's copy. A separate fact follows the backups left by
 * repeated replacements.
 */
using Zavire.Framework.Net.Account;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Sdk.User;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Net.Sync;

/// <summary>Logins and syncs that the server answers in ways that once cost the player progress: each ends with the progress intact.</summary>
public sealed class ProgressKeptTests : IDisposable
{
    private const long Uid = 42;
    private const string Progress = """{"n":11}""";
    private const string Login = "/auth/login";

    /// <summary>
    /// The theory data carries only the keys, so a failing case is reported by its row name. The
    /// table is static and has no instance of its own, which is why each delegate is handed the
    /// test.
    /// </summary>
    private static readonly Dictionary<string, Action<ProgressKeptTests>> s_rows = new()
    {
        ["no data for an existing player"] = t => t.NoDataForAnExistingPlayer(),
        ["a login answer with no uid"] = t => t.NoUid(),
        ["a new uid for the device"] = t => t.NewUid(),
        ["an empty newer copy, twice"] = t => t.EmptyNewerCopy("{}"),
        ["a newer copy with none of the model's members, twice"] = t => t.EmptyNewerCopy("""{"other":1}"""),
        ["a login answer of html"] = t => t.UnreadableLogin("<html>"),
        ["a login answer that is an array"] = t => t.UnreadableLogin("[1,2]"),
        ["a login answer of code 0 with no data"] = t => t.UnreadableLogin("""{"code":0}"""),
        ["a login answer with a text code"] = t => t.UnreadableLogin("""{"code":"0","data":{"uid":42}}"""),
        ["an upload pending at quit"] = t => t.UploadPendingAtQuit(),
    };

    /// <summary>
    /// Not readonly, because Restart returns the world that takes this one's place and Dispose must
    /// release the current one.
    /// </summary>
    private AccountWorld _world = new();

    public void Dispose() => _world.Dispose();

    public static TheoryData<string> Rows => new(s_rows.Keys);

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_players_progress_survives(string row) => s_rows[row](this);

    [Fact]
    public void Each_replacement_by_a_newer_server_copy_keeps_its_own_timed_backup()
    {
        SyncedWithProgress();
        var file = AccountWorld.UserFile(Uid, AccountWorld.Alpha);
        // Two turns more than the backups kept. With five kept, n runs from 1 to 7 and the
        // replaced texts are 11, 101, 102 up to 106, while 107 stays live. The newest five are 102
        // to 106, so 11 and 101 must be gone.
        for (var n = 1; n <= FileBackups.Kept + 2; n++)
        {
            // The version rises with n, from 11 upwards, so each seeded copy is newer than the one
            // synced the turn before.
            _world.Server.Seed(Uid, AccountWorld.Alpha, """{"n":""" + (100 + n) + "}", 10 + n);
            _world.SyncAgain(Uid);
            Assert.Equal("""{"n":""" + (100 + n) + "}", _world.AlphaModel.Text);
        }

        // The copies hold what each replacement replaced, the newest five of them.
        Assert.Equal(Enumerable.Range(102, FileBackups.Kept).Select(n => """{"n":""" + n + "}"), FileBackups.Of(file).Select(AccountWorld.Decrypted));
    }

    /// <summary>
    /// Saves before any login has given a uid, so the progress lands in the offline file.
    /// </summary>
    private void OfflineProgress()
    {
        _world.AlphaModel.Text = Progress;
        AccountWorld.Pool.SaveData();
    }

    /// <summary>
    /// The server knows the device but holds no data for the uid, so this login has to upload the
    /// offline progress. The asserts here keep a scenario from starting on a state that was never
    /// synced.
    /// </summary>
    private void SyncedWithProgress()
    {
        OfflineProgress();
        _world.Server.AddDevice(AccountWorld.DeviceId, Uid, false);
        Assert.True(_world.LogIn().IsSynced);
        Assert.Equal(Progress, _world.Server.Stored(Uid, AccountWorld.Alpha)?.Text);
    }

    private void NoDataForAnExistingPlayer()
    {
        OfflineProgress();
        _world.Server.AddDevice(AccountWorld.DeviceId, Uid, false);

        Assert.True(_world.LogIn().IsSynced);

        Assert.Equal(Progress, _world.AlphaModel.Text);
        Assert.Equal(Progress, AccountWorld.Decrypted(AccountWorld.UserFile(Uid, AccountWorld.Alpha)));
        Assert.Equal(Progress, _world.Server.Stored(Uid, AccountWorld.Alpha)?.Text);
    }

    private void NoUid()
    {
        OfflineProgress();
        // Takes out the uid alone and leaves the rest of the answer as the server made it.
        _world.Server.Spoil(Login, new AccountFault { Edit = a => a["data"]!.AsObject().Remove("uid") });

        var login = _world.LogIn();

        Assert.False(login.IsSynced);
        Assert.False(AppUserManager.IsUseServer);
        Assert.Equal("", GlobalData.LoginUserID);
        // A missing uid read as the number 0 would show up as a user folder with that name.
        Assert.False(Directory.Exists(AccountWorld.GameFolder + "0"));
        Assert.Equal(Progress, _world.AlphaModel.Text);
        Assert.Equal(Progress, AccountWorld.Decrypted(AccountWorld.OfflineFile(AccountWorld.Alpha)));
    }

    private void NewUid()
    {
        SyncedWithProgress();
        // The same device now answers with 43, while the progress was last synced under 42. It has
        // to move to the new uid's file and server copy.
        _world.Server.AddDevice(AccountWorld.DeviceId, 43, true);
        _world = _world.Restart();
        // Checked before the login, so a loss found further down can only come from the login
        // itself.
        Assert.Equal(Progress, _world.AlphaModel.Text);

        Assert.True(_world.LogIn().IsSynced);

        Assert.Equal("43", GlobalData.LoginUserID);
        Assert.Equal(Progress, _world.AlphaModel.Text);
        Assert.Equal(Progress, AccountWorld.Decrypted(AccountWorld.UserFile(43, AccountWorld.Alpha)));
        Assert.Equal(Progress, _world.Server.Stored(43, AccountWorld.Alpha)?.Text);
    }

    private void EmptyNewerCopy(string copy)
    {
        SyncedWithProgress();
        for (var time = 1; time <= 2; time++)
        {
            // Read again in each round, because the client's upload in the round before may have
            // changed it. Five above the stored version makes the empty copy the newer one.
            var version = _world.Server.Stored(Uid, AccountWorld.Alpha)!.Value.Version;
            _world.Server.Seed(Uid, AccountWorld.Alpha, copy, version + 5);

            _world.SyncAgain(Uid);

            // The login's sync counts as the first, so the rounds end at 2 and 3.
            Assert.Equal(time + 1, _world.SyncOverCount);
            Assert.Equal(Progress, _world.AlphaModel.Text);
            Assert.Equal(Progress, AccountWorld.Decrypted(AccountWorld.UserFile(Uid, AccountWorld.Alpha)));
            Assert.Equal(Progress, _world.Server.Stored(Uid, AccountWorld.Alpha)?.Text);
        }
    }

    private void UnreadableLogin(string body)
    {
        OfflineProgress();
        _world.Server.Spoil(Login, new AccountFault { Body = body });
        // Starts the login directly, so that the wait below can set its own limit of ten seconds.
        TouristLogin.ServerUrl = _world.Server.Address;

        var login = TouristLogin.Run();
        // Settled as soon as the answer was handled, long before a start-up would stop waiting.
        NetPump.Until(_world.Test, () => login.IsSettled, "the login gives up on the answer", limitSeconds: 10);

        // One request only: an answer that can't be read is not asked for again.
        Assert.Single(_world.Server.RequestsTo(Login));
        Assert.False(login.IsSynced);
        Assert.False(AppUserManager.IsUseServer);
        Assert.Equal(Progress, _world.AlphaModel.Text);
        Assert.Equal(Progress, AccountWorld.Decrypted(AccountWorld.OfflineFile(AccountWorld.Alpha)));
    }

    private void UploadPendingAtQuit()
    {
        SyncedWithProgress();
        var later = """{"n":12}""";
        // Changed after the last sync, so the server still holds 11. The restart must keep 12, and
        // the next login must upload it instead of bringing 11 back.
        _world.AlphaModel.Text = later;

        _world = _world.Restart();
        Assert.Equal(later, _world.AlphaModel.Text);
        Assert.True(_world.LogIn().IsSynced);

        Assert.Equal(later, _world.Server.Stored(Uid, AccountWorld.Alpha)?.Text);
        Assert.Equal(later, AccountWorld.Decrypted(AccountWorld.UserFile(Uid, AccountWorld.Alpha)));
    }
}
