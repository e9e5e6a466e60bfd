using Zavire.Engine;
using Zavire.Testing;

namespace Zavire.NativeDesktop.Tests;

public sealed class DesktopNativePlatformTests : IDisposable
{
    private readonly TestHost _test = new();

    [Fact]
    public void Every_operation_answers_its_kinds_default_with_a_log_line()
    {
        DesktopNativePlatform.Install(_test.Host);
        var helper = new NativeClass("com.common.game.GameActHelper");

        Assert.False(helper.CallStatic<bool>("isVideoReady"));
        Assert.Equal(0, helper.CallStatic<int>("getVersionCode"));
        Assert.Equal(0L, helper.CallStatic<long>("getInstallTime"));
        Assert.Equal(0f, helper.CallStatic<float>("getBannerScale"));
        Assert.Equal("", helper.CallStatic<string>("getPackageName"));
        helper.CallStatic("showToast", "hi");

        Assert.True(_test.Lines.Contains("Native desktop: com.common.game.GameActHelper.getPackageName() has no desktop behaviour yet; answered \"\"."));
        Assert.True(_test.Lines.Contains("showToast(\"hi\") has no desktop behaviour yet; answered nothing."));
        Assert.False(_test.Lines.Contains("no native platform is registered"));
    }

    public void Dispose() => _test.Dispose();
}
