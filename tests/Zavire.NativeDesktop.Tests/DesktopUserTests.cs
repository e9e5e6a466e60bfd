using System.Text.Json;
using Zavire.Engine;
using Zavire.Testing;

namespace Zavire.NativeDesktop.Tests;

public sealed class DesktopUserTests : IDisposable
{
    private readonly TestHost _test = new();
    private readonly NativeClass _helper = new("com.common.game.GameActHelper");

    public void Dispose() => _test.Dispose();

    [Fact]
    public void The_rating_is_offered_the_install_type_is_unknown_and_the_store_and_dialogs_are_only_logged()
    {
        var native = DesktopNativePlatform.Install(_test.Host);

        Assert.True(_helper.CallStatic<bool>("isShowEvaluate"));
        Assert.Equal(-1, _helper.CallStatic<int>("getOrganicInstallStatic"));
        Assert.Equal(0, _helper.CallStatic<int>("getUnderAgeLimitLevelStatic"));
        foreach (var method in new[] { "showEvaluate", "showFeedback", "showGDPRDialogStatic", "showUpdateDalogStatic", "showCertification" })
            _helper.CallStatic(method);
        _helper.CallStatic("shareText", "T", "C", "U");

        Assert.Equal(1, native.StoreRatings);
        Assert.True(_test.Lines.Contains("Native desktop: store rating of the app (no store opens)."));
        Assert.True(_test.Lines.Contains("Native desktop: share of \"T\" with U (no share sheet)."));
        Assert.DoesNotContain(_test.Lines.Messages, m => m.Contains("is not a method of the desktop native side"));
    }

    [Fact]
    public void No_login_answer_comes_and_a_login_line_never_holds_the_password()
    {
        var answers = new List<string>();
        var root = new SceneObject("ZVKSDKManager").AddComponent<AnswerProbe>();
        root.Heard = answers;
        DesktopNativePlatform.Install(_test.Host);

        _helper.CallStatic("loginComStatic", 1);
        _helper.CallStatic("serverNoUiLoginAppStatic", "2", "open-7", "hunter2");
        _test.Step(30);

        Assert.Empty(answers);
        Assert.DoesNotContain(_test.Lines.Messages, m => m.Contains("hunter2"));
        Assert.Equal("", _helper.CallStatic<string?>("serverLoginGetUserInfoStatic"));
    }

    [Fact]
    public void The_settings_file_may_answer_the_install_type_the_age_level_and_the_account_server_user()
    {
        var settings = new NativeDesktopSettings();
        settings.Switches["getOrganicInstallStatic"] = JsonSerializer.SerializeToElement(0);
        settings.Switches["getUnderAgeLimitLevelStatic"] = JsonSerializer.SerializeToElement(16);
        settings.Switches["serverLoginGetUserInfoStatic"] = JsonSerializer.SerializeToElement("{\"userId\":\"u\"}");
        NativeSide.WriteSettings(_test.DataDir, settings);
        DesktopNativePlatform.Install(_test.Host);

        Assert.Equal(0, _helper.CallStatic<int>("getOrganicInstallStatic"));
        Assert.Equal(16, _helper.CallStatic<int>("getUnderAgeLimitLevelStatic"));
        Assert.Equal("{\"userId\":\"u\"}", _helper.CallStatic<string?>("serverLoginGetUserInfoStatic"));
    }

    private sealed class AnswerProbe : Component
    {
        public List<string> Heard { get; set; } = [];

        public void loginCallback(string? data) => Heard.Add("login " + data);

        public void serverLoginResultCallBack(string? data) => Heard.Add("server " + data);
    }
}
