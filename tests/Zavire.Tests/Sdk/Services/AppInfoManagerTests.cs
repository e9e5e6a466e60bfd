/*
 * Checks what AppInfoManager makes of the device facts, ids and answers that the desktop native
 * side gives it. A test prepares device settings, calls the manager and then looks at the result,
 * the log lines and the recorded native calls or toasts. Device settings go in when a world is
 * built, so a test that needs its own replaces the default world through Reopen. The tests that
 * use AppInfoManager.Instance call ZVKSDKManager.InitSDK first.
 */
using Zavire.Engine;
using Zavire.NativeDesktop;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Services;
using Zavire.Testing;
using Zavire.Tests.Sdk.Bridge;

namespace Zavire.Tests.Sdk.Services;

public sealed class AppInfoManagerTests : IDisposable
{
    private SdkWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The old world is disposed here, so that Dispose has only the replacement left to end.
    /// </summary>
    private void Reopen(NativeDesktopSettings settings)
    {
        _world.Dispose();
        _world = new SdkWorld(settings);
    }

    private static NativeDesktopSettings Device(string key, string value)
    {
        var settings = new NativeDesktopSettings();
        settings.Device[key] = value;
        return settings;
    }

    /// <summary>
    /// The sub-channel is the number left once the matched name is removed: "huawei12" leaves 12
    /// and "oppo3" leaves 3. "vivo_2" leaves "_2", which is no number and gives 0, as does a name
    /// that matches nothing.
    /// </summary>
    [Theory]
    [InlineData("huawei12", 4, 12)]
    [InlineData("googleplay", 5, 0)]
    [InlineData("xiaomi_oppo", 1, 0)] // oppo is tested first; removing it leaves "xiaomi_"
    [InlineData("vivo_2", 2, 0)]
    [InlineData("oppo3", 1, 3)]
    [InlineData("toutiao", 6, 0)]
    [InlineData("abc", 0, 0)]
    public void A_channel_name_gives_its_kind_and_sub_channel(string name, int kind, int child)
    {
        Reopen(Device("channel", name));

        Assert.Equal((kind, child), AppInfoManager.GetAppChannel_Override());
        Assert.Equal(0, _world.Test.Lines.Count("AppInfo:APPChannel为空"));
    }

    [Fact]
    public void An_empty_channel_name_gives_none_with_its_line()
    {
        Assert.Equal((0, 0), AppInfoManager.GetAppChannel_Override());
        Assert.Equal(1, _world.Test.Lines.Count("AppInfo:APPChannel为空"));
    }

    /// <summary>
    /// Both bounds are valid ids: 3000 and 5000 pass, 2999 and 5001 are logged as errors. The check
    /// only warns, since a wrong id still reaches setGameId.
    /// </summary>
    [Theory]
    [InlineData(2999, true)]
    [InlineData(3000, false)]
    [InlineData(5000, false)]
    [InlineData(5001, true)]
    public void A_game_id_outside_3000_to_5000_is_logged_and_toasted_and_every_id_is_passed_on(int id, bool wrong)
    {
        AppInfoManager.SetGameId(id);

        var text = $"GameID=[{id}]错误";
        Assert.Equal(wrong, _world.Test.Lines.Entries.Any(e => e.Level == LogLevel.Error && e.Message.Contains(text)));
        Assert.Equal(wrong ? [text] : [], _world.Native.Desktop.Toasts);
        Assert.Equal(id, Assert.Single(_world.Native.Calls, c => c.MethodName == "setGameId").Args[0]);
    }

    [Theory]
    [InlineData("{\"result\":\"\"}", null)]
    [InlineData("{\"result\":\"US\"}", "US")]
    [InlineData("not json", null)]
    public void The_online_country_code_answer_passes_its_code_on_or_falls_back_to_the_os(string answer, string? expected)
    {
        ZVKSDKManager.InitSDK();
        var heard = new List<string>();
        AppInfoManager.Instance!.GetOnlineOsCountryCode_Override(heard.Add);
        _world.Native.Post("OnlineIsoCountryCodeCallback", answer);
        // Both answers must have arrived before the list is compared, so a few frames are run
        // first.
        _world.Test.Step(3);

        // The desktop's own answer (no online service) falls back to the OS region, then the posted answer arrives.
        var os = AppInfoManager.GetOsCountryCode() ?? "";
        Assert.Equal([os, expected ?? os], heard);
        // The desktop's own answer accounts for one fallback line. An empty code or text that is
        // not JSON adds a second, while "US" adds none.
        Assert.Equal(expected is null ? 2 : 1, _world.Test.Lines.Count("AppInfo:通过在线参数获取的设备地区为null，调用本地的："));
        Assert.Equal(1, _world.Native.Count("getOnlineOsCountryCode"));
    }

    [Fact]
    public void The_channel_info_is_read_once_and_kept()
    {
        ZVKSDKManager.InitSDK();
        var first = AppInfoManager.Instance!.GetChannelInfoStatic_Override();
        var second = AppInfoManager.Instance.GetChannelInfoStatic_Override();

        Assert.Same(first, second);
        Assert.Equal(1, _world.Native.Count("getChannelInfoStatic"));
        Assert.Equal("", first.chnlAzb);
    }

    [Fact]
    public void Device_identifiers_reach_log_lines_with_their_last_four_characters_only()
    {
        Reopen(Device("deviceId", "0123456789abcdef"));

        Assert.Equal("0123456789abcdef", AppInfoManager.GetDeviceId());
        Assert.Equal("", AppInfoManager.GetAndroidId());

        // The text looked for is the first 12 of the 16 characters, the part that the shortened
        // form must drop.
        Assert.DoesNotContain(_world.Test.Lines.Messages, m => m.Contains("0123456789ab"));
        Assert.True(_world.Test.Lines.Contains("调用安卓getDeviceId::  返回值为：[…cdef]"));
        Assert.True(_world.Test.Lines.Contains("调用代理层getAndroidId: 结果为:[]"));
    }

    [Fact]
    public void The_desktop_answers_install_facts_from_its_launch_record_and_counts_each_start()
    {
        Assert.Equal(1, AppInfoManager.GetStartNum());
        Assert.True(AppInfoManager.IsFirstStartVer());
        var first = AppInfoManager.GetFirstInstallTime();
        Assert.True(first > 0);

        var dataDir = _world.Test.DataDir;
        // A second host on the same data folder counts as another start of the app. It is disposed
        // when the method ends, before the world whose folder it shares.
        using var second = new TestHost(dataDir: dataDir);
        DesktopNativePlatform.Install(second.Host);

        Assert.Equal(2, AppInfoManager.GetStartNum());
        Assert.False(AppInfoManager.IsFirstStartVer());
        Assert.Equal(first, AppInfoManager.GetFirstInstallTime());
        // After the second start, the last launch is the previous one, whose time is also the
        // first install time.
        Assert.Equal(first, AppInfoManager.GetAppLastLaunchTimeStatic());
        Assert.Equal(32, AppInfoManager.GetUUID()!.Length);
    }
}
