using System.Diagnostics;
using System.Text;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources.Packages;
using Zavire.Framework.Resources;
using Zavire.Framework.Storage;
using Zavire.Framework.Settings;
using Zavire.NativeDesktop;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Domains;
using Zavire.Sdk.Services;
using Zavire.Testing;
using Zavire.Tests.Sdk.Bridge;
using Zavire.Tests.Sdk.Services;

namespace Zavire.Tests.Sdk.Domains;

public sealed class TestDomainModeTests : IDisposable
{
    private SdkWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>Starts the SDK with the online "NetDType" value and runs the tool facade's first frame.</summary>
    private SDKToolManager Start(string? netDType, bool debugBuild = true, string? tableUrl = null)
    {
        var settings = new NativeDesktopSettings { DebugVersion = debugBuild };
        if (netDType is not null)
            settings.OnlineParams[SdkDefine.DParam] = netDType;
        _world.Dispose();
        _world = new SdkWorld(settings);
        if (tableUrl is not null)
            GameFrameWorkMono.DomainTableUrl = tableUrl;
        ZVKSDKManager.InitSDK();
        _world.Test.Step(1);
        return SDKToolManager.Instance!;
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("1")]
    public void Without_a_mode_value_the_mode_stays_off_and_a_test_lookup_gives_the_hint(string? value)
    {
        var tools = Start(value);

        Assert.False(tools.IsActiveD);
        Assert.False(_world.Test.Lines.Contains("准备加载域名配置"));
        Assert.Equal("", SDKToolManager.GetGameBizDomainStatic_Override("cups", DType.TD, "login"));
        Assert.True(_world.Test.Lines.Contains("要获取测试域名，请打开[NetDType]在线参数"));
    }

    [Fact]
    public void A_mode_value_of_0_switches_the_mode_on_and_starts_loading_the_table()
    {
        var tools = Start("0");

        Assert.True(tools.IsActiveD);
        Assert.True(_world.Test.Lines.Contains("准备加载域名配置"));
        Assert.True(_world.Test.Lines.Contains("加载域名表：ReadDomainConfig"));
        Assert.Equal("", SDKToolManager.GetGameBizDomainStatic_Override("cups", DType.RTD, "login"));
        Assert.False(_world.Test.Lines.Contains("要获取测试域名"));
    }

    [Fact]
    public void In_the_mode_test_and_remote_release_lookups_answer_from_the_loaded_table_the_later_row_winning()
    {
        const string table = """
            {"Datas":[{"GN":"cups","BN":"rank","TD":"t.first","RD":"r.first"},{"GN":"cups","BN":"rank","TD":"t.second","RD":"r.second"}]}
            """;
        using var server = new LoopbackServer(async (context, stop) =>
            await context.Response.OutputStream.WriteAsync(XXTEAHelper.Encrypt(Encoding.UTF8.GetBytes(table), GameConst.GeneralFileKey), stop));
        Start("0", tableUrl: server.BaseUrl + "table");

        var watch = Stopwatch.StartNew();
        while (SDKToolManager.GetGameBizDomainStatic_Override("cups", DType.TD, "rank") == "" && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            _world.Test.Step();
            Thread.Sleep(1);
        }

        Assert.Equal("t.second", SDKToolManager.GetGameBizDomainStatic_Override("cups", DType.TD, "rank"));
        Assert.Equal("r.second", SDKToolManager.GetGameBizDomainStatic_Override("cups", DType.RTD, "rank"));
    }

#if DEBUG
    [Fact]
    public void A_release_build_is_warned_and_reported_and_keeps_the_mode_off()
    {
        var tools = Start("2", debugBuild: false);

        Assert.False(tools.IsActiveD);
        Assert.Contains(SDKToolManager.IllegalDomainModeToast, _world.Native.Desktop.Toasts);
        Assert.Equal(["GetDomain_illegal"], _world.Native.ReportsOf("activity_start").Select(r => r.Text("activity_name")));
        Assert.False(_world.Test.Lines.Contains("准备加载域名配置"));
    }
#endif

    [Fact]
    public void On_the_desktop_a_release_domain_comes_from_the_settings_file_and_is_empty_without_one()
    {
        var settings = new NativeDesktopSettings();
        settings.BizDomains["cups"] = new() { ["login"] = "https://login.example" };
        _world.Dispose();
        _world = new SdkWorld(settings);
        ZVKSDKManager.InitSDK();

        Assert.Equal("https://login.example", SDKToolManager.GetGameBizDomainStatic_Override("cups", DType.RD, "login"));
        Assert.Equal("", SDKToolManager.GetGameBizDomainStatic_Override("cups", DType.RD, "pay"));
        Assert.Equal("", SDKToolManager.GetGameNewCDNDomainByTeam(TeamType.Team5));
    }

    [Fact]
    public void On_the_desktop_a_cdn_named_in_the_settings_file_is_the_resource_cdn_base()
    {
        var settings = new NativeDesktopSettings();
        settings.CdnDomains[SDKToolManager.OverseasCdnKey] = "https://cdn.example";
        settings.CdnDomains[SDKToolManager.HomeCdnKey] = "https://cdn.example";
        _world.Dispose();
        _world = new SdkWorld(settings);
        ZVKSDKManager.InitSDK();
        AppSetting.MineGameName = "cups";

        Assert.StartsWith("https://cdn.example/app-vy/", SDKToolManager.GetGameNewCDNDomainByTeam(TeamType.Team5), StringComparison.Ordinal);
    }

    private ScriptedPlatform Platform(int country)
    {
        ZVKSDKManager.InitSDK();
        var platform = new ScriptedPlatform { CountryCode = country };
        _world.Root.OtherPlatformSdk = platform;
        AppSetting.EPlatformType = EReleasePlatform.RPWebGL_DY;
        return platform;
    }

    [Theory]
    [InlineData(99, CdnType.New, "cdn-xjp")]
    [InlineData(99, CdnType.Old, "cdn-xjp")]
    [InlineData(100, CdnType.New, "cdn-hz")]
    [InlineData(100, CdnType.Old, "cdn-old")]
    [InlineData(100, (CdnType)7, null)]
    public void The_cdn_key_follows_the_country_and_the_kind(int country, CdnType kind, string? key)
    {
        var platform = Platform(country);
        if (key is not null)
            platform.CdnDomains[key] = "https://" + key;

        var domain = SDKToolManager.GetGameCDNDomainStatic_Override(kind);

        Assert.Equal(key is null ? null : "https://" + key, domain);
        Assert.Equal(key is null ? [] : [key], platform.CdnKeys);
    }

    [Theory]
    [InlineData(TeamType.Team5, true, "https://c", "https://c/app-vy/Release/cups/")]
    [InlineData(TeamType.Team4, true, "https://c", "https://c/brisolde/Release/cups/")]
    [InlineData((TeamType)7, true, "https://c", "https://c/app-3/Release/cups/")]
    [InlineData(TeamType.Team3, false, "https://c", "https://c/app-3/Test/cups/")]
    [InlineData(TeamType.Team5, true, "", "")]
    public void The_resource_cdn_base_joins_domain_team_stage_game_and_platform(TeamType team, bool release, string domain, string prefix)
    {
        var platform = Platform(100);
        platform.CdnDomains["cdn-hz"] = domain;
        AppSetting.MineGameName = "cups";
        AppSetting.IsVersionPackage = release;

        var result = SDKToolManager.GetGameNewCDNDomainByTeam(team);

        Assert.Equal(prefix.Length == 0 ? "" : prefix + AppSetting.PlatformName, result);
        Assert.True(_world.Test.Lines.Contains("获取的CDN地址：" + result));
    }
}
