/*
 * Tests the tool manager's operations in both directions: what a call sends to the native side or
 * to another platform's SDK, and how posted native answers become events and callbacks. The
 * constructor initialises the SDK over the desktop world, whose native side records calls.
 * OtherPlatform reroutes a test to a ScriptedPlatform with values the test sets. Posted answers
 * are delivered by stepping frames, so asserts on them come after a Step.
 */
using Zavire.Framework.Localization;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Services;
using Zavire.Tests.Sdk.Bridge;

namespace Zavire.Tests.Sdk.Services;

public sealed class SDKToolManagerTests : IDisposable
{
    private readonly SdkWorld _world = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the world already exists when the SDK
    /// starts.
    /// </summary>
    public SDKToolManagerTests() => ZVKSDKManager.InitSDK();

    public void Dispose() => _world.Dispose();

    private SDKToolManager Tools => SDKToolManager.Instance!;

    /// <summary>
    /// Both parts are needed for ordinary calls: the root holds the platform object, and the
    /// platform type makes the facade choose it over the desktop native side.
    /// </summary>
    private ScriptedPlatform OtherPlatform()
    {
        var platform = new ScriptedPlatform();
        _world.Root.OtherPlatformSdk = platform;
        AppSetting.EPlatformType = EReleasePlatform.RPWebGL_DY;
        return platform;
    }

    /// <summary>
    /// Eight hours are 28,800,000 ms: 28800001 becomes 1 and -5 becomes -28800005. Zero counts as
    /// no time and stays 0, which makes it indistinguishable from an exact eight hours.
    /// </summary>
    [Theory]
    [InlineData(0L, 0L)]
    [InlineData(28800000L, 0L)]
    [InlineData(28800001L, 1L)]
    [InlineData(-5L, -28800005L)]
    public void The_server_zone_time_is_moved_back_eight_hours_unless_the_native_side_has_none(long native, long expected)
    {
        OtherPlatform().ServerTime = native;

        Assert.Equal(expected, SDKToolManager.GetServerTimeByServerTimeZone());
    }

    [Fact]
    public void The_desktop_server_time_is_the_wall_clock_in_utc_and_eight_hours_ahead_in_the_server_zone()
    {
        var utc = SDKToolManager.GetServerTimeStaticZeroZone();
        // The kind is set to Utc because DateTimeOffset takes an unspecified DateTime as local
        // time, which would shift the expected value by the machine's own zone.
        var expected = new DateTimeOffset(DateTime.SpecifyKind(_world.Test.Host.WallClock.UtcNow, DateTimeKind.Utc)).ToUnixTimeMilliseconds();

        Assert.Equal(expected, utc);
        // The native value is eight hours ahead and the facade takes eight hours off, so both
        // calls end at the same UTC milliseconds.
        Assert.Equal(utc, SDKToolManager.GetServerTimeByServerTimeZone());
    }

    [Fact]
    public void Vibration_reaches_the_native_side_only_while_the_setting_is_on()
    {
        // After initialisation the vibration setting is still off, so the first call has to stop
        // in the facade.
        UserDataPrefs.OnInit();
        SDKToolManager.VibrateStatic_Override(30, 1);
        Assert.Equal(0, _world.Native.Count("vibrateStatic"));

        GlobalData.Vibration = 1;
        SDKToolManager.VibrateStatic_Override(30, 1);

        Assert.Equal(1, _world.Native.Count("vibrateStatic"));
        Assert.True(_world.Test.Lines.Contains("Native desktop: vibration of 30 ms at level 1"));
    }

    /// <summary>
    /// The default title needs both conditions: a China phone and an empty title. A given title
    /// passes unchanged, and elsewhere empty text is sent as it is.
    /// </summary>
    [Theory]
    [InlineData(true, "", "更多设置")]
    [InlineData(true, "Sound", "Sound")]
    [InlineData(false, "", "")]
    public void An_empty_settings_title_becomes_the_chinese_default_only_on_a_china_phone(bool chinaPhone, string title, string sent)
    {
        if (!chinaPhone)
            LangModule.CheckIsChinaPhone(); // the desktop's system language is no Simplified-Chinese region
        // Confirms the starting point: the flag is true until the check has run.
        Assert.Equal(chinaPhone, LangModule.IsChinaPhone);

        SDKToolManager.StartSettingStatic_M(title);

        Assert.Equal(sent, Assert.Single(_world.Native.Calls, c => c.MethodName == "startSettingStatic").Args[0]);
    }

    [Fact]
    public void With_the_sdk_ignored_the_result_lines_are_written_with_the_defaults()
    {
        AppSetting.IsIgnoreSDK = true;

        // With the SDK ignored the facade returns the type's default, yet still writes its result
        // line; the last assert shows that the native side was not asked.
        Assert.Equal(0f, SDKToolManager.GetEffectsVolume());
        Assert.False(SDKToolManager.CanShowOppoGameCenterStatic());

        Assert.True(_world.Test.Lines.Contains("调用代理层getEffectsVolume: 结果为:[0]"));
        Assert.True(_world.Test.Lines.Contains("调用代理层canShowOppoGameCenterStatic: 结果为:[False]"));
        Assert.DoesNotContain(_world.Native.Calls, c => c.MethodName is "getEffectsVolume" or "canShowOppoGameCenterStatic");
    }

    [Fact]
    public void Cache_cleaning_reaches_a_held_other_platform_sdk_whatever_the_settings()
    {
        var platform = OtherPlatform();
        // Undoes the platform choice made by OtherPlatform and ignores the SDK as well, so holding
        // the platform object is the sole reason the call can arrive.
        AppSetting.EPlatformType = EReleasePlatform.RPGoogle;
        AppSetting.IsIgnoreSDK = true;

        SDKToolManager.CleanAllFileCache();

        Assert.Equal([nameof(ISDK.CleanAllFileCache)], platform.Calls);
    }

    /// <summary>
    /// With permission 0 the user is asked and the record is dropped; with 1 there is no request
    /// and the record is created.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    public void The_notification_permission_is_asked_for_when_missing_and_records_need_it(int allowed, bool asked, bool created)
    {
        var platform = OtherPlatform();
        platform.NotificationAllowed = allowed;

        SDKToolManager.CheckAllowedUserNotification();
        SDKToolManager.CreateUserNotificationInfoStatic_Override("t", "c", "d", 1);

        Assert.Equal(asked, platform.Calls.Contains(nameof(ISDK.ShowAllowedUserNotificationStatic)));
        Assert.Equal(created, platform.Calls.Contains(nameof(ISDK.CreateUserNotificationInfoStatic)));
        Assert.Equal(asked ? 1 : 0, _world.Test.Lines.Count("请求开启通知权限"));
    }

    [Fact]
    public void A_notification_record_goes_out_as_one_json_object_in_field_order()
    {
        SDKToolManager.CreateNotify(new NotifyData { notifyId = "7", content = "Come back", repeatType = 2 });

        // Compared as text, so the order of the fields and the writing of unset ones as null are
        // both fixed; reordering NotifyData's fields would break this.
        Assert.Equal("{\"notifyId\":\"7\",\"content\":\"Come back\",\"startTimeStr\":null,\"repeatType\":2,\"endTimeStr\":null,\"title\":null,\"imgUrl\":null,\"mParams\":null}",
            Assert.Single(_world.Native.Calls, c => c.MethodName == "gameShowDelayNotify").Args[0]);
    }

    [Fact]
    public void Redeem_answers_raise_their_events_with_records_only_for_code_1()
    {
        var verified = new List<(int, CDKInfo?)>();
        var activities = new List<(int, List<CDKActivity>?)>();
        Tools.VerifyCdk += (code, info) => verified.Add((code, info));
        Tools.CDKActivityInfo += (code, list) => activities.Add((code, list));

        _world.Native.Post("redeemVerifyCodeCallback", "{\"code\":2,\"msg\":\"used\"}");
        // The msg value is itself JSON inside a string, hence the double escaping: the outer
        // object is read first, then its text.
        _world.Native.Post("redeemVerifyCodeCallback", "{\"code\":1,\"msg\":\"{\\\"id\\\":5}\"}");
        _world.Native.Post("redeemGetAllInfoCallback", "{\"code\":1,\"msg\":\"[]\"}");
        _world.Native.Post("redeemGetAllInfoCallback", "{\"code\":1,\"msg\":\"{}\"}");
        _world.Native.Post("redeemGetAllInfoCallback", "{\"code\":1,\"msg\":\"[{\\\"id\\\":3,\\\"name\\\":\\\"Spring\\\"}]\"}");
        _world.Test.Step(2);

        Assert.Equal((2, null), verified[0]);
        var info = verified[1].Item2!;
        // Fields missing from the record come out as 0 or empty text, not null.
        Assert.Equal((5, 0, 0, "", ""), (info.id, info.rewardType, info.status, info.name, info.endDate));
        Assert.Equal(2, activities.Count); // the object msg raises nothing
        Assert.Empty(activities[0].Item2!);
        Assert.Equal(("Spring", 3), (activities[1].Item2![0].name, activities[1].Item2![0].id));
        Assert.True(_world.Test.Lines.Contains("解析CDK活动信息错误====="));
    }

    /// <summary>
    /// The code has to be the text "200". A numeric 200 does not read and is logged as a parse
    /// failure, as is a missing result, whereas "500" reads properly and simply does not pass.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":\"200\",\"msg\":\"\",\"data\":{\"levelFlag\":true}}", true, false)]
    [InlineData("{\"code\":\"500\",\"msg\":\"\",\"data\":{\"levelFlag\":true}}", false, false)]
    [InlineData("{\"code\":200,\"data\":{\"levelFlag\":true}}", false, true)]
    [InlineData(null, false, true)]
    public void A_content_check_passes_only_with_code_200_and_the_level_flag(string? result, bool ok, bool warned)
    {
        var results = new List<bool>();
        Tools.CheckThirdSensitiveInfo_M("hello", r => results.Add(r.IsOk), 1, "chat");
        _world.Test.Step(2); // the desktop's own answer: not checked, so not passed
        // Serialising the text as a property value escapes it, giving the nested JSON-in-a-string
        // form that the callback expects.
        var answer = result is null ? "{}" : System.Text.Json.JsonSerializer.Serialize(new { result });
        _world.Native.Post("checkThirdSensitiveInfoCallback", answer);
        _world.Test.Step(2);

        // The first false comes from the desktop's own answer, the second value from the posted
        // one; the same callback hears both.
        Assert.Equal([false, ok], results);
        Assert.Equal(warned, _world.Test.Lines.Contains("解析checkThirdSensitiveInfoCallback回调数据异常："));
    }

    [Fact]
    public void An_answer_without_a_stored_request_changes_nothing_and_a_stored_one_stays_for_a_repeat()
    {
        // Posted and delivered before any request exists, so there is no callback to hear it and
        // it must not turn up in the list later.
        _world.Native.Post("createQRcodeCallback", "/tmp/qr.png");
        _world.Test.Step(2);
        var paths = new List<string>();
        Tools.createQRcodeAsyncStatic_Override("x", 10, 10, 1, paths.Add);
        _world.Native.Post("createQRcodeCallback", "/tmp/qr.png");
        _world.Native.Post("createQRcodeCallback", "/tmp/qr2.png");
        _world.Test.Step(2);

        // The empty path is the desktop's own answer; the two posted ones follow because the
        // stored callback is not cleared after use.
        Assert.Equal(["", "/tmp/qr.png", "/tmp/qr2.png"], paths);
    }

    [Fact]
    public void Clipboard_text_goes_through_the_hosts_clipboard()
    {
        SDKToolManager.CopyMsgToClipboard("GIFT-2026");

        Assert.Equal("GIFT-2026", SDKToolManager.GetClipboardMsg());
        Assert.Equal("GIFT-2026", Engine.Clipboard.For(_world.Test.Host).Text);
    }

    [Fact]
    public void The_run_time_counts_whole_seconds_since_the_start()
    {
        // 160 frames of 0.02 s make 3.2 s, and the fraction is dropped from the result.
        _world.Test.Step(160, 0.02f); // 3.2 s

        Assert.Equal(3, SDKToolManager.GetDurationTimeStatic());
    }
}
