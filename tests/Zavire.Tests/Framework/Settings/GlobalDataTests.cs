/*
 * Checks the stored game values behind GlobalData: their defaults, the login id with its change
 * report, the daily event and the debug switch. Each test gets its own StorageWorld, on which the
 * preferences are initialised before any value is read.
 */
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Tests.Framework.Storage;

namespace Zavire.Tests.Framework.Settings;

public sealed class GlobalDataTests : IDisposable
{
    private readonly StorageWorld _world = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the storage world already stands when
    /// the preferences start.
    /// </summary>
    public GlobalDataTests() => UserDataPrefs.OnInit();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Absent_keys_read_their_defaults()
    {
        Assert.Equal((1f, 1f), (GlobalData.MusicGameVolume, GlobalData.SoundGameVolume));
        Assert.Equal(-1, GlobalData.LastShowEvaluateUIDay);
        Assert.Equal((0, ""), (GlobalData.Vibration, GlobalData.NoticeTouchtime));
    }

    [Fact]
    public void The_login_user_id_and_the_sync_flag_share_a_record_without_disturbing_each_other()
    {
        GlobalData.IsSynLocalData = 1;
        Assert.Equal("", GlobalData.LoginUserID);

        GlobalData.LoginUserID = "u7";
        // Setting the same id again must send no second report; the single one names 空 as the last
        // id because none was stored.
        GlobalData.LoginUserID = "u7";

        Assert.Equal(1, GlobalData.IsSynLocalData);
        Assert.Equal("u7", UserDataPrefs.GetString(UserDataKey.LoginUserID));
        var change = Assert.Single(_world.Native.ReportsOf("login_userid_change"));
        Assert.Equal(("空", "u7"), (change.Text("login_lastuid"), change.Text("login_uid")));
    }

    [Fact]
    public void A_new_install_day_is_stored_and_announced_once()
    {
        var sent = new List<object?[]?>();
        MsgDispatcher.AddEventListener(GlobalEventType.GameEnterNewDay, args => sent.Add(args));
        // Any day other than the install day counts as a change; the second check then finds both
        // equal and stays silent.
        GlobalData.Day = 3;

        GlobalData.CheckNewDay();
        GlobalData.CheckNewDay();

        var args = Assert.Single(sent);
        // The event carries the new day first and the replaced day second.
        Assert.Equal(new object?[] { GlobalData.InstallDay, 3 }, args);
        Assert.Equal(GlobalData.InstallDay, GlobalData.Day);
    }

    [Fact]
    public void Debug_video_switches_read_false_in_a_release_build()
    {
        GlobalData.JumpVideo = true;
        AppSetting.IsVersionPackage = true;

        Assert.False(GlobalData.JumpVideo);
        AppSetting.IsVersionPackage = false;
        // With the version switch off, the stored true shows only if the build itself is not a
        // release version.
        Assert.Equal(!GlobalData.IsReleaseVersion, GlobalData.JumpVideo);
    }
}
