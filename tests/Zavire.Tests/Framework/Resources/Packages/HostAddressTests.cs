/*
 * Checks how YOResourcesModule builds its host server address and how start-up ends when no CDN
 * address is set. Each test creates a PackageWorld first, which installs the native settings and a
 * loopback server that the static address lookups draw on.
 */
using Zavire.Framework.Resources.Packages;
using Zavire.Framework.Settings;
using Zavire.Sdk.Services;

namespace Zavire.Tests.Framework.Resources.Packages;

public sealed class HostAddressTests
{
    [Fact]
    public void Host_mode_without_a_CDN_setting_fails_its_start_up_with_a_clear_line_and_calls_back()
    {
        using var world = new PackageWorld(withCdn: false);
        world.WriteBuiltIn(new PackageFolder().Bundle("ui"), "1");

        // Start waits for the completion callback, so a start-up that failed silently would
        // already stop the test here.
        var module = world.Start(Engine.PackagePlayMode.Host);

        Assert.False(module.initialized);
        Assert.Equal(1, world.Completions);
        Assert.True(world.Host.Lines.Contains("联机模式需要 https 的CDN地址"));
    }

    [Fact]
    public void The_host_address_is_the_CDN_base_then_the_app_package_and_its_first_installed_version()
    {
        using var world = new PackageWorld();
        var url = YOResourcesModule.GetHostServerURL(TeamType.Team3);

        Assert.Equal(SDKToolManager.GetGameNewCDNDomainByTeam(TeamType.Team3) + "/" + AppInfoManager.GetPackageName() + "/" + AppInfoManager.GetInstallVersion(), url);
        Assert.StartsWith("http://127.0.0.1:", url, StringComparison.Ordinal);
        Assert.True(world.Host.Lines.Contains("GetHostServerURL==" + url));
    }

    [Fact]
    public void With_the_SDK_ignored_the_absent_parts_leave_two_slashes_after_the_CDN_base()
    {
        using var world = new PackageWorld();
        AppSetting.IsIgnoreSDK = true;

        // Package name and version are both empty now, so base + "/" + "" + "/" + "" leaves the
        // two slashes.
        Assert.Equal(SDKToolManager.GetGameNewCDNDomainByTeam(TeamType.Team3) + "//", YOResourcesModule.GetHostServerURL(TeamType.Team3));
    }
}
