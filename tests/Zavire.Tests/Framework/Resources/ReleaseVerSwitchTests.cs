using Zavire.Engine;
using Zavire.Framework.Resources;
using Zavire.Framework.Settings;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Resources;

public sealed class ReleaseVerSwitchTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_object_shows_only_outside_release_builds(bool versionPackage)
    {
        AppSetting.IsVersionPackage = versionPackage;
        var marker = new SceneObject("TestBuildMark");
        marker.AddComponent<ReleaseVerSwitch>();

        _host.Step();

        // A version package is a release build; otherwise the build decides (a Debug build shows the object).
        Assert.Equal(!GlobalData.IsReleaseVersion, marker.IsActiveSelf);
        if (versionPackage)
            Assert.False(marker.IsActiveSelf);
    }
}
