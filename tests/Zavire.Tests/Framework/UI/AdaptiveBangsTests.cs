/*
 * Checks how a notch inset is derived from the screen's proportions and applied to a stretched
 * rectangle. Each test goes through Start, which opens a host of the given size, sets the
 * orientation, adds the component and runs one frame; the results are then read from the
 * rectangle's offsets and from the static settings. The inset appears only when long side over
 * short side exceeds 2.0: 2340 / 1080 is about 2.17 and gives 85, while 2160 / 1080 gives 0.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Settings;
using Zavire.Framework.UI;
using Zavire.Testing;

namespace Zavire.Tests.Framework.UI;

public sealed class AdaptiveBangsTests : IDisposable
{
    private TestHost? _host;

    public void Dispose() => _host?.Dispose();

    /// <summary>A stretched rectangle with the component, started on a screen of the given size.</summary>
    private RectTransform Start(int width, int height, bool portrait, bool move = true, bool doubleEnded = false)
    {
        _host = new TestHost(new EngineOptions { ScreenWidth = width, ScreenHeight = height });
        AppSetting.IsPortrait = portrait;
        var rt = RectTransform.Create("Safe");
        // Anchors at the parent's corners with zero offsets make the rectangle flush, so a
        // non-zero offset after the frame is the component's doing.
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = Vector2.Zero;
        rt.OffsetMax = Vector2.Zero;
        var bangs = rt.SceneObject.AddComponent<AdaptiveBangs>();
        bangs.IsNeedAdaptiveBangs = move;
        bangs.IsDoubleEnded = doubleEnded;
        _host.Step();
        return rt;
    }

    [Theory]
    [InlineData(1080, 2340, true, false, 85f, 0f, 0f, -85f)]      // 19.5:9 portrait: the top edge moves down
    [InlineData(1080, 2160, true, false, 0f, 0f, 0f, 0f)]         // 18:9 is exactly 2.0: nothing
    [InlineData(1080, 2340, true, true, 85f, 85f, 0f, -85f)]      // double-ended: the bottom edge rises too
    [InlineData(2340, 1080, false, false, 85f, 0f, 85f, 0f)]      // landscape: the left edge moves right
    [InlineData(2340, 1080, false, true, 85f, 0f, 85f, -85f)]     // landscape, double-ended: the right edge too
    public void The_notch_inset_moves_the_edges_of_tall_screens(int w, int h, bool portrait, bool doubleEnded, float inset,
        float bottom, float left, float topOrRight)
    {
        var rt = Start(w, h, portrait, doubleEnded: doubleEnded);
        Assert.Equal(inset, AppSetting.BangsPixel);
        Assert.Equal(inset != 0f, AppSetting.IsBangs);
        Assert.Equal(left, rt.OffsetMin.X);
        Assert.Equal(bottom, rt.OffsetMin.Y);
        // OffsetMax is measured from the upper right anchor, so moving that edge inward gives a
        // negative number, -85.
        Assert.Equal(topOrRight, portrait ? rt.OffsetMax.Y : rt.OffsetMax.X);
        Assert.Equal(portrait ? (float)h / w : (float)w / h, AdaptiveBangs.currScreenRote, 4);
    }

    [Fact]
    public void The_inset_is_published_even_when_the_object_itself_stays()
    {
        var rt = Start(1080, 2400, portrait: true, move: false);
        Assert.True(AppSetting.IsBangs);
        Assert.Equal(85f, AppSetting.BangsPixel);
        Assert.Equal(Vector2.Zero, rt.OffsetMax);
        Assert.True(_host!.Lines.Contains("刘海屏适配高度:85"));
    }
}
