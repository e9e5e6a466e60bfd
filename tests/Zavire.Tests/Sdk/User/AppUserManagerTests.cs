/*
 * Follows account traffic through AppUserManager: login and logout answers, server error codes,
 * sharing, and what reaches the log. The constructor prepares the device settings, starts the SDK
 * and installs a RecordingLogin as the static login procedure, which notes each call as text.
 * Answer posts a native callback and steps frames so that it is handled, and ServerUserInfo sets
 * what the native side returns when a successful server login asks for the user. Tests then
 * compare the recorded calls, the native calls and the log lines.
 */
using System.Text.Json;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Net.Account;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.User;
using Zavire.NativeDesktop;
using Zavire.Tests.Sdk.Bridge;

namespace Zavire.Tests.Sdk.User;

public sealed class AppUserManagerTests : IDisposable
{
    private readonly SdkWorld _world;
    private readonly RecordingLogin _login = new();

    public AppUserManagerTests()
    {
        var settings = new NativeDesktopSettings();
        // Has to be set before the world is built from these settings; the share tests look for
        // this "U" in the text and the url.
        settings.Device["shareUrl"] = "U";
        _world = new SdkWorld(settings);
        ZVKSDKManager.InitSDK();
        AppUserManager.LoginProcedure = _login;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Callbacks are not handled inside Post, so the frames are stepped here and callers can assert
    /// at once.
    /// </summary>
    private void Answer(string callback, string? data)
    {
        _world.Native.Post(callback, data);
        _world.Test.Step(3);
    }

    /// <summary>
    /// Stores the JSON as a string value rather than an object, since the native call returns text
    /// that the manager parses itself.
    /// </summary>
    private void ServerUserInfo(string json) =>
        _world.Native.Desktop.Settings.Switches["serverLoginGetUserInfoStatic"] = JsonSerializer.SerializeToElement(json);

    [Fact]
    public void A_login_answer_reaches_the_procedure_then_the_one_shot_callback_which_is_then_forgotten()
    {
        var heard = new List<(int, string)>();
        AppUserManager.LoginComStatic_Override(1, (code, user) => heard.Add((code, user)));
        Assert.Equal(1, _world.Native.Count("loginComStatic"));

        Answer("loginCallback", "{\"code\":\"7\",\"userInfo\":\"x\"}");
        // A second answer tells the two listeners apart: the procedure hears both, while the
        // callback, dropped after the first, hears only code 7.
        Answer("loginCallback", "{\"code\":\"8\",\"userInfo\":\"y\"}");

        Assert.Equal(["login 7 x", "login 8 y"], _login.Calls);
        Assert.Equal([(7, "x")], heard);
    }

    /// <summary>
    /// A code that is no number becomes 0 without a warning and keeps the user text. Input that is
    /// not a JSON object also gives 0, but with empty user text and a warning.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":\"seven\",\"userInfo\":\"x\"}", "login 0 x", false)]
    [InlineData("not json at all", "login 0 ", true)]
    [InlineData("[1,2]", "login 0 ", true)]
    public void A_login_answer_that_does_not_read_gives_code_0_and_still_reaches_the_procedure(string data, string call, bool warned)
    {
        Answer("loginCallback", data);

        Assert.Equal([call], _login.Calls);
        Assert.Equal(warned, _world.Test.Lines.Contains("登录回调数据解析异常"));
    }

    [Fact]
    public void Without_a_procedure_the_login_answer_is_logged_as_unhandled()
    {
        AppUserManager.LoginProcedure = null;

        Answer("loginCallback", "{\"code\":\"1\"}");

        Assert.True(_world.Test.Lines.Contains("登录流程为null"));
    }

    /// <summary>
    /// For account type 2 the sub-type picks the login type: 1 gives "2", 2 gives "1", 3 gives "7",
    /// 7 gives "8" and 8 gives "11". Sub-type 4 has no entry and leaves the type empty.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "2")]
    [InlineData(2, 2, "1")]
    [InlineData(2, 3, "7")]
    [InlineData(2, 7, "8")]
    [InlineData(2, 8, "11")]
    [InlineData(2, 4, "")]
    public void An_account_server_login_names_its_type_from_the_first_account(int type, int subType, string loginType)
    {
        // The second account is of the tourist type; if it were read instead of the first, the
        // login type would be "0" and the user id the device id.
        ServerUserInfo("{\"accountInfo\":[{\"type\":" + type + ",\"subType\":" + subType
            + "},{\"type\":5,\"subType\":0}],\"userId\":\"u-1\",\"token\":\"tok-99\",\"userInfo\":{\"deviceId\":\"dev-1\"}}");

        // The answer's type is sent as text here and as a number in other tests; both are
        // accepted.
        Answer("serverLoginResultCallBack", "{\"type\":\"1\"}");

        Assert.Equal(["3.0 1 user"], _login.Calls);
        var user = _login.ServerUser!;
        Assert.Equal((loginType, "u-1", "dev-1"), (user.type, user.userId, user.deviceId));
        Assert.True(_world.Test.Lines.Contains("Login:登录用户信息 type[" + loginType + "]"));
    }

    [Fact]
    public void A_tourist_login_takes_the_device_id_as_user_id()
    {
        ServerUserInfo("""{"accountInfo":[{"type":5,"subType":0}],"userId":"u-1","userInfo":{"deviceId":"dev-1"}}""");

        Answer("serverLoginResultCallBack", "{\"type\":1}");

        // Account type 5 maps to login type "0", and the user id becomes "dev-1" in place of the
        // server's "u-1".
        Assert.Equal(("0", "dev-1"), (_login.ServerUser!.type, _login.ServerUser.userId));
        Assert.True(_world.Test.Lines.Contains("Login:当前账号是游客，设备ID作为userid"));
    }

    [Fact]
    public void An_empty_account_list_is_an_error_and_leaves_the_type_unset()
    {
        ServerUserInfo("""{"accountInfo":[],"userId":"u-1","userInfo":{"deviceId":"dev-1"}}""");

        Answer("serverLoginResultCallBack", "{\"type\":1}");

        // A user object is still handed over, with an empty type; the error is reported through
        // the log alone.
        Assert.Equal("", _login.ServerUser!.type);
        Assert.True(_world.Test.Lines.Contains("Login:登录异常，SDK返回的accountInfo账号信息为空"));
    }

    /// <summary>
    /// Covers empty text, text that is not JSON, a missing userInfo and a userInfo that is not an
    /// object. In each case the procedure still gets type 1, with a null user, so it has to cope
    /// with a success without a user.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"userId\":\"u-1\"}")]
    [InlineData("{\"userId\":\"u-1\",\"userInfo\":\"text\"}")]
    public void A_success_without_readable_user_information_answers_without_a_user(string info)
    {
        ServerUserInfo(info);

        Answer("serverLoginResultCallBack", "{\"type\":1}");

        Assert.Equal(["3.0 1 null"], _login.Calls);
        Assert.Contains(_world.Test.Lines.Entries, e => e.Message.Contains("Login:") && e.Level == LogLevel.Error);
    }

    /// <summary>
    /// A missing or unreadable type becomes 0; since neither 0 nor 3 is a success, the native side
    /// is not asked for the user.
    /// </summary>
    [Theory]
    [InlineData("{\"type\":3}", "3.0 3 null")]
    [InlineData("{}", "3.0 0 null")]
    [InlineData("nonsense", "3.0 0 null")]
    public void Any_other_answer_reaches_the_procedure_without_asking_for_the_user_information(string data, string call)
    {
        Answer("serverLoginResultCallBack", data);

        Assert.Equal([call], _login.Calls);
        Assert.Equal(0, _world.Native.Count("serverLoginGetUserInfoStatic"));
    }

    /// <summary>
    /// The refused codes 1003, 1005 and 1020 are direct neighbours of the accepted ones, so a range
    /// check in place of the exact codes would fail.
    /// </summary>
    [Theory]
    [InlineData(1004, true)]
    [InlineData(1006, true)]
    [InlineData(1019, true)]
    [InlineData(1003, false)]
    [InlineData(1005, false)]
    [InlineData(1020, false)]
    public void Only_the_invalidating_server_codes_end_the_login(int code, bool invalid)
    {
        // Starts from a server account, so that IsUseServer turning false can be traced to the
        // invalidating code.
        ILoginProcedure.accountType = AccountType.Account;

        MsgDispatcher.SendMessage(AppUserManager.ServerErrorMessage, [code, "msg"]);

        Assert.Equal(invalid, ILoginProcedure.IsLoginInvalid);
        // An invalidating code reaches the procedure twice, first without the code and then with
        // it.
        Assert.Equal(invalid ? ["invalid", "invalid " + code] : [], _login.Calls);
        Assert.Equal(!invalid, AppUserManager.IsUseServer);
    }

    [Fact]
    public void A_code_alone_changes_nothing()
    {
        // The message needs both the code and its text; with one element even an invalidating code
        // is ignored.
        MsgDispatcher.SendMessage(AppUserManager.ServerErrorMessage, [1004]);

        Assert.False(ILoginProcedure.IsLoginInvalid);
        Assert.Empty(_login.Calls);
    }

    [Fact]
    public void Sharing_sends_the_default_title_and_the_native_url_and_ignores_its_own_url()
    {
        AppUserManager.ShowShare("T", "x");

        var call = Assert.Single(_world.Native.Calls, c => c.MethodName == "shareText");
        // Title "T" and the device's share url "U" are joined to "TU" for the first two arguments,
        // and the url follows alone; the "x" passed in appears nowhere.
        Assert.Equal(["TU", "TU", "U"], call.Args);
    }

    [Fact]
    public void The_online_share_text_replaces_the_default_title()
    {
        _world.Native.Desktop.Settings.OnlineParams[AppUserManager.ShareTextParam] = "Play!";

        AppUserManager.ShowShare("T", "x");

        // The online text takes the place of "T" before the url is appended, which gives "Play!U".
        Assert.Equal(["Play!U", "Play!U", "U"], Assert.Single(_world.Native.Calls, c => c.MethodName == "shareText").Args);
    }

    [Fact]
    public void A_version_package_offers_no_share_and_no_login_without_asking_the_native_side()
    {
        AppSetting.IsVersionPackage = true;

        Assert.False(AppUserManager.IsShowShare_Override());
        Assert.False(AppUserManager.ShowLogin_Override());

        Assert.Equal(0, _world.Native.Count("isShowShare") + _world.Native.Count("showLogin"));
        // Clearing the flag turns the same question into a yes, which shows that the refusal came
        // from the flag and not from the native settings.
        AppSetting.IsVersionPackage = false;
        Assert.True(AppUserManager.IsShowShare_Override());
    }

    [Fact]
    public void The_app_share_forms_fill_the_missing_arguments()
    {
        AppUserManager.ShowShareApp(0, "", "");
        AppUserManager.ShowShareApp(1, "t", "c", "img.png", ["a"]);
        AppUserManager.FirebaseDynamicLinks("t", "c", "p=1");

        var shares = _world.Native.Calls.Where(c => c.MethodName == "shareApp").ToList();
        // The short form leaves out image and tags; they reach the native side as empty values,
        // followed by 0.
        Assert.Equal([0, "", "", "", "", 0], shares[0].Args.Select(Plain));
        Assert.Equal([1, "t", "c", "img.png", "a", 0], shares[1].Args.Select(Plain));
        Assert.Equal(["{\"title\":\"t\",\"content\":\"c\",\"urlparam\":\"p=1\"}"], Assert.Single(_world.Native.Calls, c => c.MethodName == "gameShareDynamicLinks").Args);
    }

    [Fact]
    public void No_line_holds_a_password_a_token_or_the_user_texts()
    {
        // Token and user name are planted here, the password in the calls below, so each has a
        // route by which it could reach the log.
        ServerUserInfo("""{"accountInfo":[{"type":2,"subType":1}],"userId":"u-1","token":"tok-99","userInfo":{"deviceId":"dev-1","userName":"ann-secret"}}""");

        AppUserManager.ServerNoUiLoginAppStatic("2", "open-7", "hunter2");
        Answer("loginCallback", "{\"code\":\"0\",\"userInfo\":\"{userId=7, password=hunter2}\",\"token\":\"tok-99\"}");
        Answer("serverLoginResultCallBack", "{\"type\":1,\"token\":\"tok-99\"}");
        AppUserManager.LoginGetCurrentUserInfo();

        Assert.True(_world.Test.Lines.Contains("调用安卓serverNoUiLoginAppStatic: atype[2]openId[open-7]"));
        // Searches the whole log, so a new line that prints raw callback data or user information
        // makes this fail.
        Assert.DoesNotContain(_world.Test.Lines.Messages, m => m.Contains("hunter2") || m.Contains("tok-99") || m.Contains("ann-secret"));
        // Hiding applies to the log alone: the procedure still receives the user text unchanged.
        Assert.Equal(["login 0 {userId=7, password=hunter2}", "3.0 1 user"], _login.Calls);
    }

    [Fact]
    public void Deregistration_tells_the_listeners_and_the_procedure_then_clears_the_user_data_and_the_app_runs_on()
    {
        var order = new List<string>();
        // Notes how many procedure calls had been made when the event fired; "event:0" below
        // proves that listeners are told before the procedure.
        AppUserManager.Instance!.SDKLoginOutUserOver += () => order.Add("event:" + _login.Calls.Count);
        var kept = Path.Combine(_world.Test.DataDir, "outside.txt");
        File.WriteAllText(kept, "x");
        // As a folder name this leads upwards, out of the game's own folder, so clearing has to
        // refuse it; the file written above shows whether it did.
        AppSetting.MineGameName = "..";

        // This callback carries no data, so null has to be accepted.
        Answer("serverLoginUserOverCallBack", null);

        Assert.Equal(["event:0"], order);
        Assert.Equal(["deregistered"], _login.Calls);
        Assert.True(DataManagerPool.dataStoreDisabled);
        Assert.True(File.Exists(kept), "a game name that leaves the data root is not cleared");
        Assert.True(_world.Test.Lines.Contains("目录不在数据根目录内"));
        Assert.True(_world.Test.Lines.Contains("清空本地数据文件夹"));
        // Deregistration clears data as logout does, but leaves the app running; logout ends it.
        Assert.False(_world.Test.Host.HasQuit);
    }

    [Fact]
    public void Logout_clears_the_user_data_and_quits()
    {
        Answer("serverLoginStateExitCallBack", null);
        // Further frames give the quit time to take effect on the host.
        _world.Test.Step(2);

        Assert.True(_world.Test.Lines.Contains("收到登出回调：serverLoginStateExitCallBack"));
        Assert.True(DataManagerPool.dataStoreDisabled);
        Assert.True(_world.Test.Host.HasQuit);
    }

    /// <summary>
    /// Joins a text array with commas so that the argument lists can be compared as flat values: a
    /// single tag reads as "a" and an empty array as empty text.
    /// </summary>
    private static object? Plain(object? arg) => arg is string[] texts ? string.Join(",", texts) : arg;
}
