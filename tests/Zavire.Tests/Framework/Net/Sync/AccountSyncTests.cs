/*
 * Runs the tourist login and the sync of saved data end to end against a fake account server, with
 * real encrypted files in a temporary data folder. A test seeds the server with a device, a user
 * and versioned texts, may spoil an answer, then logs in through AccountWorld, which steps the
 * host until the login settles. Later syncs start directly with SyncAgain. Results are read from
 * four places: the server's recorded requests, the decrypted files, the models' texts and the
 * events reported to the native side. The order matters, because seeds and faults must be in place
 * before the login that is to meet them.
 */
using System.Text.Json.Nodes;
using Zavire.Framework.Net.Account;
using Zavire.Framework.Net.Http;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Sdk.User;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Net.Sync;

/// <summary>The tourist login and the saved-data sync against the fake account server.</summary>
public sealed class AccountSyncTests : IDisposable
{
    private const long Uid = 42;
    private readonly AccountWorld _world = new();

    public void Dispose() => _world.Dispose();

    private FakeAccountServer Server => _world.Server;

    /// <summary>
    /// Only these keys count as sync events; other reports on the native side are filtered out, so
    /// index-based checks stay stable.
    /// </summary>
    private static readonly string[] s_syncEvents =
    [
        "login_startsyndata", "login_SynDatachangeuser", "login_focusupdate", "login_focusupload", "login_synData_needUpdateData",
        "login_syndata_needuploaddata", "login_syndata_actionsuccess",
    ];

    /// <summary>
    /// Builds a new list from the reports at each access, in the order they were reported.
    /// </summary>
    private IReadOnlyList<ReportedEvent> SyncEvents => _world.Native.Reports.Where(r => s_syncEvents.Contains(r.Key)).ToList();

    /// <summary>
    /// Registers this device for user 42 as not new and stores Alpha at version 3 and Beta at
    /// version 1. It has to run before the login, which then finds server data to download.
    /// </summary>
    private void ReturningPlayer()
    {
        Server.AddDevice(AccountWorld.DeviceId, Uid, false);
        Server.Seed(Uid, AccountWorld.Alpha, """{"n":5}""", 3);
        Server.Seed(Uid, AccountWorld.Beta, """{"n":7}""", 1);
    }

    [Fact]
    public void A_version_file_that_does_not_read_is_kept_aside_before_the_login_writes_a_new_one()
    {
        ReturningPlayer();
        var path = AccountWorld.UserFile(Uid, "GameDataVer");
        // Valid JSON of the wrong shape: the key is a number and the version a word, so it
        // decrypts but does not read as version records.
        EncryptedFileStore.WriteDataFileText(path, """[{"dataKey":5,"versionNumber":"x"}]""");

        Assert.True(_world.LogIn().IsSynced);

        // The unreadable text survives unchanged beside the file, while the path itself now holds
        // the records the login wrote.
        Assert.Equal("""[{"dataKey":5,"versionNumber":"x"}]""", AccountWorld.Decrypted(path + ".corrupt"));
        Assert.Contains("AlphaModel", AccountWorld.Decrypted(path));
    }

    [Fact]
    public void A_first_login_downloads_the_servers_data_into_the_users_folder_and_ends_once()
    {
        ReturningPlayer();

        var login = _world.LogIn();

        Assert.True(login.IsSynced);
        // Log in, compare versions, download: with no local data there is nothing to upload, so no
        // update request appears.
        Assert.Equal(["/auth/login", "/data/private/version", "/data/private/get"], Server.Requests.Select(r => r.Path));
        var sent = JsonNode.Parse(Server.Requests[0].Body)!.AsObject();
        Assert.Equal(AccountWorld.DeviceId, (string?)sent["deviceID"]);
        Assert.False(sent.ContainsKey("password"));
        // The local records take over the server's version numbers instead of counting from 0.
        Assert.Equal("""[{"dataKey":"AlphaModel","versionNumber":3},{"dataKey":"BetaModel","versionNumber":1}]""",
            AccountWorld.Decrypted(AccountWorld.UserFile(Uid, "GameDataVer")));
        Assert.Equal(1, _world.SyncOverCount);
        Assert.Equal("""{"n":5}""", AccountWorld.Decrypted(AccountWorld.UserFile(Uid, AccountWorld.Alpha)));
        Assert.Equal("""{"n":5}""", _world.AlphaModel.Text);
        // The login request is what earns the token, so it is checked from the second request on.
        // Both later requests carry the same one, and it must not appear in the log.
        var token = Server.Requests[1].Header("token");
        Assert.StartsWith("tok-", token);
        Assert.Equal(token, Server.Requests[2].Header("token"));
        Assert.DoesNotContain(_world.Test.Lines.Messages, m => m.Contains(token!, StringComparison.Ordinal));
        Assert.Equal(["login_startsyndata", "login_SynDatachangeuser", "login_synData_needUpdateData", "login_syndata_actionsuccess"],
            SyncEvents.Select(e => e.Key));
        Assert.All(SyncEvents, e => Assert.Equal("42", e.Text("login_uid")));
        // Each key is followed by an asterisk, the last one too.
        Assert.Equal("AlphaModel*BetaModel*", SyncEvents[2].Text("login_keys"));
        // No user was stored before this login, so the change event leaves the previous id out
        // rather than sending an empty one.
        Assert.False(SyncEvents[1].Has("login_lastuid"));
    }

    [Fact]
    public void A_sync_that_finds_another_user_stored_reports_the_change_and_reloads_from_the_new_users_folder()
    {
        ReturningPlayer();
        // Pretends that user 7 played last and left a text in memory. After the login as 42 the
        // model must hold 42's text, not 7's.
        GlobalData.LoginUserID = "7";
        _world.AlphaModel.Text = """{"n":70}""";

        _world.LogIn();

        var change = SyncEvents.Single(e => e.Key == "login_SynDatachangeuser");
        Assert.Equal(("42", "7"), (change.Text("login_uid"), change.Text("login_lastuid")));
        Assert.Equal("""{"n":5}""", _world.AlphaModel.Text);
    }

    [Fact]
    public void An_address_written_with_a_trailing_slash_reaches_the_same_paths()
    {
        ReturningPlayer();
        // Runs the login by hand, because LogIn would overwrite the address with one that has no
        // trailing slash.
        TouristLogin.ServerUrl = Server.Address + "/";

        var login = TouristLogin.Run();
        NetPump.Until(_world.Test, () => login.IsSettled, "the login and its sync end");

        Assert.True(login.IsSynced);
        Assert.Equal("/auth/login", Server.Requests[0].Path);
    }

    [Fact]
    public void The_same_user_with_equal_versions_only_compares()
    {
        ReturningPlayer();
        _world.LogIn();
        // Requests of the first login are skipped by count, so only those of the second sync are
        // compared.
        var before = Server.Requests.Count;

        _world.SyncAgain(Uid);

        Assert.Equal(["/data/private/version"], Server.Requests.Skip(before).Select(r => r.Path));
        Assert.Equal(2, _world.SyncOverCount);
    }

    [Fact]
    public void A_higher_server_version_replaces_a_differing_local_file_and_keeps_a_backup()
    {
        ReturningPlayer();
        _world.LogIn();
        // Makes the local text differ from both server texts, the old 5 and the coming 9. The
        // server's version then rises from 3 to 8, which makes the sync download.
        EncryptedFileStore.SaveModelData(AccountWorld.Alpha, """{"n":6}""", true);
        var old = File.ReadAllBytes(AccountWorld.UserFile(Uid, AccountWorld.Alpha));
        Server.Seed(Uid, AccountWorld.Alpha, """{"n":9}""", 8);

        _world.SyncAgain(Uid);

        // Compares encrypted bytes with the latest backup, so the replaced file must have been
        // kept exactly as it was.
        Assert.Equal(old, File.ReadAllBytes(FileBackups.Of(AccountWorld.UserFile(Uid, AccountWorld.Alpha))[^1]));
        Assert.Equal("""{"n":9}""", AccountWorld.Decrypted(AccountWorld.UserFile(Uid, AccountWorld.Alpha)));
        Assert.Equal("""{"n":9}""", _world.AlphaModel.Text);
    }

    [Fact]
    public void An_upload_the_sync_needs_leaves_even_when_the_text_did_not_change_since_the_last_save()
    {
        ReturningPlayer();
        _world.LogIn();
        _world.BetaModel.Text = """{"n":8}""";
        AccountWorld.Pool.SaveData();
        // Its answer too: a late one would reach the sync below and stand in for the upload it waits for.
        NetPump.Until(_world.Test, () => Server.Stored(Uid, AccountWorld.Beta)?.Text == """{"n":8}""" && HttpManager.Instance.LoginTransmitter!.requestsUnderWay == 0,
            "the save reaches the server and its answer comes back");
        // Version 0 is below the local one, so the sync has to upload. The stored text becomes {}
        // so that finding 8 there again can only come from that new upload, although the local
        // text equals the one last saved.
        Server.Seed(Uid, AccountWorld.Beta, "{}", 0);

        _world.SyncAgain(Uid);

        Assert.Equal(2, _world.SyncOverCount);
        Assert.Equal("""{"n":8}""", Server.Stored(Uid, AccountWorld.Beta)?.Text);
    }

    [Fact]
    public void A_local_save_of_a_key_without_a_record_starts_it_at_0()
    {
        // No user is logged in, so the record goes to the version file of the offline folder. The
        // empty key is logged and adds no record.
        AccountWorld.Sync.AddGameVer("Fresh");
        AccountWorld.Sync.AddGameVer("");

        Assert.Equal("""[{"dataKey":"Fresh","versionNumber":0}]""", AccountWorld.Decrypted(AccountWorld.GameFolder + "GameDataVer.txt"));
        Assert.True(_world.Test.Lines.Contains("GameData:AddGameVer时，DataKey为空"));
    }

    [Fact]
    public void A_new_player_uploads_the_offline_data_once_and_it_becomes_the_users()
    {
        // Saved before the login, so the text lands in the offline folder. The device belongs to
        // user 77, marked as new, which makes the sync upload local data instead of downloading.
        _world.AlphaModel.Text = """{"n":11}""";
        AccountWorld.Pool.SaveData();
        Server.AddDevice(AccountWorld.DeviceId, 77, true);

        _world.LogIn();

        var upload = Assert.Single(Server.RequestsTo("/data/private/update"));
        var datas = JsonNode.Parse(upload.Body)!["Datas"]!.AsObject();
        // The one upload carries both models; Beta was never changed and goes with its default
        // text.
        Assert.Equal(("""{"n":11}""", NoteModel.Default), ((string?)datas[AccountWorld.Alpha], (string?)datas[AccountWorld.Beta]));
        // The bytes are equal, so the user's file matches the offline one in its encrypted form
        // too.
        Assert.Equal(File.ReadAllBytes(AccountWorld.OfflineFile(AccountWorld.Alpha)), File.ReadAllBytes(AccountWorld.UserFile(77, AccountWorld.Alpha)));
        Assert.Equal(1, GlobalData.IsSynLocalData);
        Assert.Equal("AlphaModel*BetaModel*", SyncEvents.Single(e => e.Key == "login_syndata_needuploaddata").Text("login_keys"));
        Assert.Contains(SyncEvents, e => e.Key == "login_focusupload");
        Assert.Equal("""{"n":11}""", Server.Stored(77, AccountWorld.Alpha)?.Text);
        Assert.Equal(1, _world.SyncOverCount);
    }

    [Fact]
    public void A_forced_upload_copies_only_files_of_synchronised_models_with_plain_keys()
    {
        Server.AddDevice(AccountWorld.DeviceId, 77, true);
        Server.Spoil("/data/private/update", new AccountFault
        {
            Edit = a =>
            {
                // Adds two keys to the versions in the upload's answer: one that climbs out of the
                // folder and one that no model owns.
                a["data"]!["version"]!["../x"] = 1;
                a["data"]!["version"]!["Stranger"] = 1;
            },
        });
        Directory.CreateDirectory(AccountWorld.GameFolder);
        // Both foreign keys get a real source file, otherwise the copy could fail for lack of one
        // and prove nothing. Followed blindly, ../x would be read from the root folder's x.txt and
        // written to 77/../x.txt, which is x.txt in the game folder.
        File.WriteAllText(AccountWorld.GameFolder + "Stranger.txt", "offline file of no model");
        File.WriteAllText(GamePath.Instance.RootPath + "x.txt", "what \"../x\" names from the offline folder");
        AccountWorld.Pool.SaveData();

        Assert.True(_world.LogIn().IsSynced);

        Assert.False(File.Exists(AccountWorld.GameFolder + "x.txt"));
        Assert.False(File.Exists(AccountWorld.GameFolder + "77/Stranger.txt"));
        // The counter-check: a registered model's file is copied, so the copying step did run.
        Assert.True(File.Exists(AccountWorld.UserFile(77, AccountWorld.Alpha)));
    }

    [Fact]
    public void A_version_answer_no_login_waits_for_and_a_negative_user_id_change_nothing()
    {
        // No login is waiting, so the answer is logged and dropped without filling serverVersions.
        // The negative id in the next call is refused before a folder is made or the id is stored.
        AccountWorld.Sync.OnServerVersionsReceived(new Dictionary<string, int> { [AccountWorld.Alpha] = 9 });
        AccountWorld.Sync.UserLogin(-5, false, false);

        Assert.False(AccountWorld.Sync.isSyncing);
        Assert.Empty(AccountWorld.Sync.serverVersions);
        Assert.Equal("", GlobalData.LoginUserID);
        Assert.False(Directory.Exists(AccountWorld.GameFolder + "-5"));
        Assert.True(_world.Test.Lines.Contains("GameData: a version answer that no login waits for is ignored"));
    }

    [Fact]
    public void A_sync_closed_mid_transfer_ignores_the_late_answer()
    {
        ReturningPlayer();
        // Holds the download back long enough to close the sync while it is under way.
        Server.Spoil("/data/private/get", new AccountFault { DelayMs = 600 });
        TouristLogin.ServerUrl = Server.Address;
        // Not LogIn, which would step until the login settles and so miss the middle of the
        // transfer.
        TouristLogin.Run();
        NetPump.Until(_world.Test, () => AccountWorld.Sync.isSyncing, "the transfers start");

        AccountWorld.Sync.CloseSynData();
        NetPump.Until(_world.Test, () => _world.Test.Lines.Contains("数据同步模块被关闭"), "the late answer arrives");

        Assert.Equal(0, _world.SyncOverCount);
        // The user's file exists already but still has the default text, and the local versions
        // stand at -1 rather than the server's 3 and 1, so the next comparison can still see the
        // server as newer.
        Assert.Equal(NoteModel.Default, AccountWorld.Decrypted(AccountWorld.UserFile(Uid, AccountWorld.Alpha)));
        Assert.Equal(NoteModel.Default, _world.AlphaModel.Text);
        Assert.All(AccountWorld.Sync.localVersions.Values, v => Assert.Equal(-1, v.versionNumber));
    }

    [Fact]
    public void A_data_version_of_minus_one_is_warned_about_and_leaves_the_local_text()
    {
        ReturningPlayer();
        // Only Alpha's version is spoiled. Beta arrives in the same answer and must still be
        // applied, so one bad entry does not discard the others.
        Server.Spoil("/data/private/get", new AccountFault { Edit = a => a["data"]!["version"]![AccountWorld.Alpha] = -1 });

        _world.LogIn();

        Assert.True(_world.Test.Lines.Contains("GameData:数据[AlphaModel]版本号异常[-1]"));
        Assert.Equal(NoteModel.Default, _world.AlphaModel.Text);
        Assert.Equal(NoteModel.Default, AccountWorld.Decrypted(AccountWorld.UserFile(Uid, AccountWorld.Alpha)));
        Assert.Equal("""{"n":7}""", _world.BetaModel.Text);
        Assert.Equal(-1, AccountWorld.Sync.localVersions[AccountWorld.Alpha].versionNumber);
    }

    [Fact]
    public void Without_a_server_the_game_plays_offline_and_sends_nothing()
    {
        TouristLogin.ServerUrl = "";

        var login = TouristLogin.Run();

        // Settled without a single step of the host: an empty address ends the login inside Run.
        Assert.True(login.IsSettled);
        Assert.Equal(1, _world.Test.Lines.Count(TouristLogin.OfflineLine));
        Assert.Empty(Server.Requests);
        Assert.False(AppUserManager.IsUseServer);
    }

    /// <summary>
    /// The first address breaks the rule that plain http needs a loopback host; the second is
    /// allowed but nothing answers there. The word closed stands for a port picked at run time,
    /// since attribute arguments must be constants.
    /// </summary>
    [Theory]
    [InlineData("http://example.com")]
    [InlineData("closed")]
    public void A_login_that_cannot_reach_a_server_leaves_the_game_offline_at_once(string address)
    {
        TouristLogin.ServerUrl = address == "closed" ? "http://127.0.0.1:" + Http.HttpManagerTests.ClosedPort() : address;

        var login = TouristLogin.Run();
        NetPump.Until(_world.Test, () => login.IsSettled, "the login gives up");

        // Settled only means that nothing more is awaited, so a failed login ends settled but not
        // synced.
        Assert.False(login.IsSynced);
        Assert.False(AppUserManager.IsUseServer);
        Assert.True(_world.Test.Lines.Contains("the game plays on local data"));
    }

    [Fact]
    public void Saves_before_the_users_first_sync_raise_no_version_and_queue_nothing_and_after_it_they_do()
    {
        ReturningPlayer();
        // Fails the first version request only, so the login settles without a finished sync and
        // the later SyncAgain gets a normal answer.
        Server.Spoil("/data/private/version", new AccountFault { HttpStatus = 500, Times = 1 });
        _world.LogIn();
        _world.BetaModel.Text = """{"n":8}""";
        AccountWorld.Pool.SaveData();
        // Gives a wrongly queued batch time to leave before the absence of uploads is checked.
        NetPump.For(_world.Test, 0.3);
        Assert.Empty(Server.RequestsTo("/data/private/update"));

        _world.SyncAgain(Uid);
        _world.BetaModel.Text = """{"n":9}""";
        AccountWorld.Pool.SaveData();
        NetPump.Until(_world.Test, () => Server.Stored(Uid, AccountWorld.Beta)?.Text == """{"n":9}""", "the save reaches the server");

        // One upload in total: neither the save before the sync nor the sync itself sent the text
        // with 8.
        Assert.Single(Server.RequestsTo("/data/private/update"));
    }
}
