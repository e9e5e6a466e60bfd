/*
 * Checks how the game-info list decides whether a game is built in or delivered as an asset pack,
 * and how download requests and native answers change a game's state. Start writes the list into a
 * temporary built-in folder, builds the host over it, and steps until the reading routine ends.
 * The tests then query the tool manager, post native answers and compare the raised events.
 */
using Zavire.Engine;
using Zavire.Framework.Resources;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Services;
using Zavire.Testing;

namespace Zavire.Tests.Sdk.Services;

public sealed class GameInfoTests : IDisposable
{
    private readonly string _builtIn = TempFolder.Create();
    private TestHost? _test;
    private NativeSide? _native;

    public void Dispose()
    {
        // The host is ended first, so that it no longer uses the folder when that is deleted.
        _test?.Dispose();
        Directory.Delete(_builtIn, true);
    }

    /// <summary>Starts the SDK layer over a built-in folder holding this "GADConfig" (none for null) and waits for its reading.</summary>
    private SDKToolManager Start(string? gadConfig)
    {
        // The file has to exist before the host starts, since InitSDK and the waiting routine read
        // it from this folder.
        if (gadConfig is not null)
            File.WriteAllText(Path.Combine(_builtIn, SDKToolManager.GameInfoFileName), gadConfig);
        _test = new TestHost(new EngineOptions { BuiltInAssetDir = _builtIn });
        _native = NativeSide.Install(_test);
        ZVKSDKManager.InitSDK();
        var waiting = _test.Host.Routines.Start(SDKToolManager.AwaitLoadGameInfo());
        _test.StepUntilSettled(() => waiting.IsDone, "the game-info list is read");
        return SDKToolManager.Instance!;
    }

    /// <summary>
    /// Names "cups" twice on purpose: the first entry, with pack type 2, wins over the second with
    /// type 0, and the duplicate is logged.
    /// </summary>
    private const string Split = """[{"GameIndex":1,"GameName":"cups","GPAssetPackType":2,"GPAssetPackName":"cupspack"},{"GameIndex":2,"GameName":"cups","GPAssetPackType":0}]""";

    /// <summary>
    /// Covers no file, text that is not JSON, and valid JSON that is an object where an array is
    /// needed; each ends the wait with a null dictionary.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not json at all")]
    [InlineData("{\"GameName\":\"cups\"}")]
    public void Without_a_readable_list_the_wait_ends_and_every_game_is_built_in(string? gadConfig)
    {
        var tools = Start(gadConfig);

        Assert.Null(tools.dicGameInfo);
        Assert.Equal(GPAssetPackType.Disable, SDKToolManager.GetGameAssetType("cups"));
        // Without a list the state is 0 although the type is Disable; a loaded list that lacks the
        // game gives 1 instead.
        Assert.Equal(0, tools.GetGameAssetState("cups"));
        Assert.True(_test!.Lines.Contains("GameInfo集合未null"));
        Assert.True(_test.Lines.Contains("加载玩法信息文件完成"));
    }

    [Fact]
    public void Without_the_file_the_wait_ends_and_no_game_is_split()
    {
        _test = new TestHost(new EngineOptions { BuiltInAssetDir = _builtIn });
        NativeSide.Install(_test);
        ZVKSDKManager.InitSDK();
        var waiting = _test.Host.Routines.Start(SDKToolManager.AwaitLoadGameInfo());

        // The file request ends off the main thread, so how many frames it spans depends on the machine: only its end is asserted.
        _test.StepUntilSettled(() => waiting.IsDone, "the missing list is given up");

        Assert.Equal(GPAssetPackType.Disable, SDKToolManager.GetGameAssetType("cups"));
    }

    [Fact]
    public void A_listed_split_game_downloads_twice_reads_downloading_and_after_the_fail_answer_missing()
    {
        var tools = Start(Split);
        var results = new List<(string, int)>();
        tools.DownloadGoogleAssetResultCallBack += (name, code) => results.Add((name, code));

        Assert.Equal(GPAssetPackType.FastFollow, SDKToolManager.GetGameAssetType("cups"));
        Assert.True(_test!.Lines.Contains("多玩法信息表中有重复的GameName=[cups]"));
        Assert.Contains("警告：，请确认是否开启谷歌资源分包", _native!.Desktop.Toasts);
        Assert.Equal(0, tools.GetGameAssetState("cups"));
        tools.DownGameAsset("cups");
        // A second request while the first is pending is not swallowed: it is logged as a repeat
        // and goes to the native side again.
        tools.DownGameAsset("cups");

        Assert.Equal(2, _native.Count("downloadGoogleAsset"));
        Assert.True(_test.Lines.Contains("[cups] 重新下载"));
        // Read before any frame is stepped, so the failure answers have not yet replaced the
        // downloading state.
        Assert.Equal(SDKToolManager.AssetDownloading, tools.GetGameAssetState("cups"));
        _test.Step(2); // the desktop has no packs: each download fails with code 2 on a later frame

        Assert.Equal([("cups", 2), ("cups", 2)], results);
        // The failures put the state back to 0, so the game can be asked for again.
        Assert.Equal(0, tools.GetGameAssetState("cups"));
    }

    [Fact]
    public void A_game_the_list_does_not_name_is_ready_and_never_downloads()
    {
        var tools = Start(Split);

        // State 1 means ready: a game outside the list has no pack to fetch, so the request below
        // ends before the native side.
        Assert.Equal(1, tools.GetGameAssetState("other"));
        tools.DownGameAsset("other");

        Assert.Equal(0, _native!.Count("downloadGoogleAsset"));
        Assert.True(_test!.Lines.Contains("[other]不进行资源分包,不触发下载"));
    }

    [Fact]
    public void Progress_and_result_answers_raise_their_events_with_defaults_for_missing_numbers()
    {
        var tools = Start(Split);
        var progress = new List<(string, long, long)>();
        var results = new List<(string, int)>();
        tools.DownloadGoogleAssetProgressEvent += (name, done, total) => progress.Add((name, done, total));
        tools.DownloadGoogleAssetResultCallBack += (name, code) => results.Add((name, code));

        // The message carries the total before the downloaded amount, while the event gives name,
        // downloaded, total; 40 and 100 would expose a swap.
        _native!.Post("downloadGoogleAssetScheduleCallBack", "{\"moduleName\":\"cups\",\"totalSize\":100,\"downloadSize\":40}");
        // Without a code in the message a failure is reported as 2, the success that follows as 0.
        _native.Post("downloadGoogleAssetFailCallBack", "{\"moduleName\":\"cups\"}");
        _native.Post("downloadGoogleAssetSuccessCallBack", "{\"moduleName\":\"cups\"}");
        _test!.Step(2);

        Assert.Equal([("cups", 40L, 100L)], progress);
        Assert.Equal([("cups", 2), ("cups", 0)], results);
    }
}
