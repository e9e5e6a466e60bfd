using Zavire.Engine;
using Zavire.Testing;

namespace Zavire.NativeDesktop.Tests;

public sealed class DesktopPagesTests : IDisposable
{
    private readonly TestHost _test = new();
    private readonly NativeClass _helper = new("com.common.game.GameActHelper");

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData("https://feedback.example/form?a=1&b=2", "https://feedback.example/form?a=1&b=2")]
    [InlineData("  https://feedback.example/  ", "https://feedback.example/")]
    [InlineData("http://feedback.example/", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("--new-window https://feedback.example/", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("https://user:secret@feedback.example/", null)]
    [InlineData("feedback.example", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Only_an_absolute_https_address_is_a_page(string? text, string? page) =>
        Assert.Equal(page, DesktopPages.HttpsAddress(text)?.AbsoluteUri);

    [Theory]
    [InlineData("showFeedback")]
    [InlineData("showGameBanHao")]
    [InlineData("gotoPrivacyPolicyStatic")]
    public void A_page_with_no_address_shows_a_toast_instead(string method)
    {
        var native = DesktopNativePlatform.Install(_test.Host);

        _helper.CallStatic(method);

        Assert.Equal([DesktopPages.NotAvailable], native.Toasts);
        Assert.Equal(DesktopPages.NotAvailable, native.Overlay.CurrentToast);
    }

    [Fact]
    public void A_link_that_is_no_https_address_is_never_started()
    {
        var native = DesktopNativePlatform.Install(_test.Host);

        _helper.CallStatic("openUrl", "file:///bin/sh");

        Assert.Equal([DesktopPages.NotAvailable], native.Toasts);
        Assert.DoesNotContain(_test.Lines.Messages, m => m.Contains("opens in the browser"));
    }
}
