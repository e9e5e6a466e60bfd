/*
 * Checks the helpers that turn native text into dictionaries, and the wrappers that call the
 * Android-named classes on the recorded native side. The parsing tests feed strings straight to
 * Util and need no SDK start. The bridge tests go through the static facades, then read the host's
 * log lines and the calls SdkWorld recorded.
 */
using Zavire.Sdk.Ads;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Services;
using Zavire.Testing;

namespace Zavire.Tests.Sdk.Bridge;

public sealed class UtilTests : IDisposable
{
    private readonly SdkWorld _world = new(NativeSide.WithSwitches(("isCustomVideoReadyStatic", true)));

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(null, null)]
    [InlineData("[1,2]", null)]
    [InlineData("abc", null)]
    [InlineData("{}", "")]
    [InlineData("{\"code\":1,\"ok\":true}", "code=1;ok=True")]
    [InlineData("{\"msg\":[{\"id\":1}],\"empty\":\"\"}", "msg=[{\"id\":1}];empty=")]
    public void A_native_answer_reads_as_a_dictionary_of_texts_only_when_it_is_a_json_object(string? data, string? expected)
    {
        var dic = Util.DataParse(data);

        // A null dictionary stays null here, so a refused text (null, array, non-JSON) is told
        // apart from "{}", which joins to an empty string.
        Assert.Equal(expected, dic is null ? null : string.Join(";", dic.Select(p => p.Key + "=" + p.Value)));
        Assert.Equal("", Util.GetString(dic, "absent"));
        // GetInt answers 0 in three situations: no dictionary, no "ok" key, and the value "True",
        // which is not a number.
        Assert.Equal(0, Util.GetInt(dic, "ok"));
    }

    [Fact]
    public void A_json_array_reads_element_by_element()
    {
        var list = Util.DataParses("[{\"id\":\"3\"},7]")!;

        Assert.Equal(3, Util.GetInt(list[0], "id"));
        // The element 7 is not an object, yet it keeps its place as an empty dictionary, so list
        // positions still match the array.
        Assert.Empty(list[1]);
        Assert.Null(Util.DataParses("{}"));
    }

    /// <summary>
    /// In the first row the second userId is dropped and "a=b" survives, since only the first
    /// equals sign splits. In the third, both brace pairs go, "plain" has no equals sign and is
    /// skipped, and the key loses its leading space while the value keeps its spaces.
    /// </summary>
    [Theory]
    [InlineData("{userId=7, userName=a=b, userId=9}", "userId=7;userName=a=b")]
    [InlineData("{a=}", "a=")]
    [InlineData("{{plain, k= v }}", "k= v ")]
    [InlineData("", "")]
    public void The_native_user_text_keeps_the_first_key_and_everything_after_its_first_equals_sign(string data, string expected)
    {
        var dic = Util.DataParseUserInfo(data)!;

        Assert.Equal(expected, string.Join(";", dic.Select(p => p.Key + "=" + p.Value)));
    }

    [Fact]
    public void No_user_text_gives_no_record()
    {
        Assert.Null(Util.DataParseUserInfo(null));
        Assert.Null(Util.ResolveUserInfo(""));
        Assert.True(_world.Test.Lines.Contains("Login:用户数据解析失败，用户数据为空"));
        var user = Util.ResolveUserInfo("{userId=7, nickName=Ann}")!;
        // A field absent from the text reads as an empty string, not null.
        Assert.Equal(("7", "Ann", ""), (user.userId, user.nickName, user.email));
    }

    [Fact]
    public void Bridge_calls_write_their_line_under_their_tag()
    {
        // Set after the host has started, so the package name must be read from the settings at
        // call time.
        _world.Native.Desktop.Settings.Device["packageName"] = "com.example.cups";

        Assert.Equal("com.example.cups", AppInfoManager.GetPackageName());
        Assert.True(AdsManager.IsCustomVideoReadyStatic(2));
        SDKToolManager.ShowToast("hi");

        Assert.Single(_world.Test.Lines.Messages, m => m.Contains("[SDK:] </color>调用安卓getPackageName::  返回值为：[com.example.cups]"));
        Assert.Single(_world.Test.Lines.Messages, m => m.Contains("[Ads:] </color>调用安卓isCustomVideoReadyStatic:: flag[2] 返回值为：[True]"));
        Assert.Single(_world.Test.Lines.Messages, m => m.Contains("调用代理层isCustomVideoReadyStatic:flag[2] 结果为:[True]"));
        Assert.Single(_world.Test.Lines.Messages, m => m.Contains("[SDK:] </color>调用安卓showToast: msg[hi]"));
        Assert.All(_world.Native.Calls, c => Assert.Equal(AndroidClass.CommonHelperName, c.ClassName));
    }

    [Fact]
    public void With_the_common_helper_every_kind_is_one_object_and_without_it_each_kind_its_own()
    {
        Assert.Same(AndroidClass.AdsManager, AndroidClass.ShareHelper);
        Assert.Same(AndroidClass.GameCommonActHelper_javaClass, AndroidClass.GameActHelper);

        // The getters consult this flag on each read: the same properties that just gave one
        // shared object now give objects with their own class names, and a repeated read returns
        // the same object.
        ZVKSDKManager.useCommonGameActHelper = false;

        Assert.Equal("com.vembrix.ad.AdsManager", AndroidClass.AdsManager.ClassName);
        Assert.Equal("com.vembrix.game.helper.ShareHelper", AndroidClass.ShareHelper.ClassName);
        Assert.Same(AndroidClass.UserAppHelper, AndroidClass.UserAppHelper);
    }
}
