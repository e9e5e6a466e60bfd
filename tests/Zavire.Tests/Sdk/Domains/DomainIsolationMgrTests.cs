/*
 * Checks the table that maps a game and business, an SDK service or the publisher to a domain. The
 * table is a JSON text packed into the built-in resource bundle in a temporary folder, which the
 * host is started on. A test selects the mini-game mode, calls LoadDomainCongfig and then asks the
 * lookups; without that mode loading does nothing. Rewriting the bundle has no effect on the
 * lookups until LoadDomainCongfig runs again.
 */
using System.Text;
using Zavire.Engine;
using Zavire.Framework.Resources;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.Settings;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Domains;
using Zavire.Sdk.Services;
using Zavire.Testing;
using Zavire.Tests.Sdk.Bridge;

namespace Zavire.Tests.Sdk.Domains;

public sealed class DomainIsolationMgrTests : IDisposable
{
    /// <summary>
    /// The game "cups" has two rows on purpose: "pay" stands only in the first, "login" and
    /// "default" only in the second, so a lookup that stopped at the first matching game would miss
    /// two of them.
    /// </summary>
    private const string Table = """
        {"group":"g1","publish":{"keyword":"k","name":"n","domain":"https://privacy"},
         "game":[{"game_key":"cups","domains":[{"biz":"pay","domain":"https://pay-1"}]},
                 {"game_key":"cups","domains":[{"biz":"login","domain":"https://login-2"},{"biz":"default","domain":"https://d"}]}],
         "sdk":{"adscfg":{"biz":"adscfg","domain":"https://ads"}}}
        """;

    private readonly string _builtIn = TempFolder.Create();
    private readonly SdkWorld _world;

    public DomainIsolationMgrTests()
    {
        // The bundle is written before the host is created, so the host finds it in its built-in
        // folder from the start.
        WriteDomain(Table);
        _world = new SdkWorld(test: new TestHost(new EngineOptions { BuiltInAssetDir = _builtIn }));
        ZVKSDKManager.InitSDK();
    }

    public void Dispose()
    {
        // The host goes before the folder, since it was started with that folder as its asset
        // directory.
        _world.Dispose();
        TempFolder.Delete(_builtIn);
    }

    private void WriteDomain(string text)
    {
        // Bundles already loaded are dropped first; otherwise a later load could answer from the
        // loaded copy rather than the file written below.
        AssetBundle.UnloadAllAssetBundles(true);
        var resources = new BundleWriter(BuiltInResources.BundleName).Add(DomainDefine.DomainFileName, BundleAssetKind.Text, Encoding.UTF8.GetBytes(text));
        File.WriteAllBytes(Path.Combine(_builtIn, BuiltInResources.BundleName), resources.ToArray());
    }

    private static void MiniGameMode() => AppSetting.EPlatformType = EReleasePlatform.RPWebGL_DY;

    [Fact]
    public void In_the_mini_game_mode_the_table_answers_games_sdk_services_and_the_publisher()
    {
        MiniGameMode();
        DomainIsolationMgr.LoadDomainCongfig();

        // An empty business falls back to the "default" entry.
        Assert.Equal("https://d", DomainIsolationMgr.GetGameDonmain("cups", ""));
        Assert.Equal("https://login-2", DomainIsolationMgr.GetGameDonmain("cups", "login"));
        Assert.Equal("https://pay-1", DomainIsolationMgr.GetGameDonmain("cups", "pay"));
        // In this mode the tool facade's release lookup answers from the same table.
        Assert.Equal("https://login-2", SDKToolManager.GetGameBizDomainStatic_Override("cups", DType.RD, "login"));
        Assert.Equal("https://privacy", DomainIsolationMgr.GetPubliish());
        Assert.True(_world.Test.Lines.Contains("当前域名组：g1"));
        Assert.False(_world.Test.Lines.Contains("公共SDK域名"));

        var errorsBefore = _world.Test.Lines.Count("公共SDK对应域名");
        // Answers keep the order and length of the request: "adscfg" is found, while "remotecfg"
        // has no entry and gives an empty string in its place plus one error line.
        Assert.Equal(new string?[] { "https://ads", "" }, DomainIsolationMgr.GetSDKDomain([XYXSDKBiz.adscfg, XYXSDKBiz.remotecfg])!.AsEnumerable());
        Assert.Equal(errorsBefore + 1, _world.Test.Lines.Count("未找到[remotecfg]公共SDK对应域名"));
    }

    [Fact]
    public void The_shipped_table_answers_the_game_every_sdk_service_and_the_publisher()
    {
        // Replaces the small table with the repository's own file, so a game or service left out
        // of the shipped content fails here.
        WriteDomain(File.ReadAllText(RepoFolder.Combine("content", "Resources", DomainDefine.DomainFileName + ".json")));
        MiniGameMode();
        DomainIsolationMgr.LoadDomainCongfig();

        Assert.StartsWith("https://", DomainIsolationMgr.GetGameDonmain(Zavire.Game.Common.GameInfo.AppName, ""));
        Assert.StartsWith("https://", DomainIsolationMgr.GetGameDonmain(Zavire.Game.Common.GameInfo.AppName, "login"));
        Assert.StartsWith("https://", DomainIsolationMgr.GetPubliish());
        // Takes in all values of the enum, so a newly added service needs a row in the shipped
        // table.
        var services = DomainIsolationMgr.GetSDKDomain(Enum.GetValues<XYXSDKBiz>())!;
        Assert.All(services, domain => Assert.StartsWith("https://", domain));
        Assert.True(_world.Test.Lines.Contains("当前域名组：" + DomainGroup.A));
        Assert.False(_world.Test.Lines.Contains("域名文件加载异常"));
    }

    [Fact]
    public void A_missing_game_or_business_answers_empty_with_an_error()
    {
        MiniGameMode();
        DomainIsolationMgr.LoadDomainCongfig();

        Assert.Equal("", DomainIsolationMgr.GetGameDonmain("sort", "login"));
        Assert.True(_world.Test.Lines.Contains("未找到[sort]游戏对应[login]业务的游戏域名"));
    }

    [Fact]
    public void Outside_the_mini_game_mode_nothing_loads_and_the_sdk_lookups_answer_null()
    {
        // No mode is selected, so this call leaves the table unloaded and IsUse false.
        DomainIsolationMgr.LoadDomainCongfig();

        Assert.False(DomainIsolationMgr.IsUse);
        Assert.Null(DomainIsolationMgr.GetPubliish());
        Assert.Null(DomainIsolationMgr.GetSDKDomain(["adscfg"]));
        Assert.True(_world.Test.Lines.Contains(DomainIsolationMgr.NotSupported));
        // The game lookup differs from the SDK and publisher lookups: with no table it logs and
        // answers an empty string, not null.
        Assert.Equal("", DomainIsolationMgr.GetGameDonmain("cups", "login"));
        Assert.True(_world.Test.Lines.Contains("获取域名失败：域名信为空"));
    }

    [Fact]
    public void A_resource_that_is_not_json_is_logged_and_the_earlier_table_kept()
    {
        MiniGameMode();
        DomainIsolationMgr.LoadDomainCongfig();
        WriteDomain("not json");

        DomainIsolationMgr.LoadDomainCongfig();

        Assert.True(_world.Test.Lines.Contains("域名文件加载异常:"));
        // The failed parse must not clear what the first load stored, so the old answer still
        // stands.
        Assert.Equal("https://login-2", DomainIsolationMgr.GetGameDonmain("cups", "login"));
    }

    [Fact]
    public void A_table_without_its_members_reads_as_empty()
    {
        MiniGameMode();
        // "game" and "publish" are null and "sdk" is missing altogether; the lookups must cope
        // with both forms.
        WriteDomain("""{"game":null,"publish":null}""");
        DomainIsolationMgr.LoadDomainCongfig();

        Assert.Equal("", DomainIsolationMgr.GetGameDonmain("cups", null));
        Assert.Null(DomainIsolationMgr.GetPubliish());
        // A loaded table without services gives one empty string per request, whereas no loaded
        // table gives null for the whole answer.
        Assert.Equal(new string?[] { "" }, DomainIsolationMgr.GetSDKDomain(["adscfg"])!.AsEnumerable());
    }
}
