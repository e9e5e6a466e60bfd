/*
 * Tests the feed ad, an ad widget that the platform SDK draws over a placeholder in the game's UI.
 * The constructor builds a small placeholder tree and installs FeedSdk as the other-platform SDK,
 * which answers with a status and widget id the test sets and records what it is asked. Tests
 * show, remove or resize the ad through AdsManager, then compare the placeholder's look, the
 * tracked widget id and the recorded calls.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Settings;
using Zavire.Framework.UI;
using Zavire.Sdk.Ads;
using Zavire.Sdk.Bridge;
using Zavire.Testing;
using Zavire.Tests.Sdk.Bridge;

namespace Zavire.Tests.Sdk.Ads;

public sealed class FeedAdTests : IDisposable
{
    private readonly SdkWorld _world = new();
    private readonly FeedSdk _sdk = new();
    private readonly RectTransform _host;

    public FeedAdTests()
    {
        ZVKSDKManager.InitSDK();
        // The platform and the SDK are set together, so that the feed calls of AdsManager end in
        // _sdk.
        AppSetting.EPlatformType = EReleasePlatform.RPWebGL_DY;
        _world.Root.OtherPlatformSdk = _sdk;
        var canvas = TaggedCanvas.Make("FeedCanvas", "UICamera");
        // AdsManager finds the parts by these names, so they must match. No PictureMask is made
        // here: the first form creates it under PictureRect when it runs.
        _host = Part(canvas.Transform, "Feed", new Vector2(800, 600));
        Part(_host, "PictureRect", new Vector2(700, 400)).SceneObject.AddComponent<Image>();
        // A child of the picture stays visible when only the picture's Image is switched off, so
        // the tests read its alpha as well.
        var caption = RectTransform.Create("Caption", _host.Find("PictureRect"));
        caption.SceneObject.AddComponent<Text>().Value = "Sponsored";
        Part(_host, "FooterRect", new Vector2(700, 120)).SceneObject.AddComponent<Image>();
        Part(_host, "SnowflakeImg", new Vector2(50, 50));
    }

    public void Dispose() => _world.Dispose();

    private static AdsManager Ads => AdsManager.Instance!;

    private static RectTransform Part(Transform parent, string name, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>
    /// Reads whether the Image component is enabled; the object itself may stay active.
    /// </summary>
    private bool ImageOn(string part) => _host.Find(part)!.SceneObject.GetComponent<Image>()!.Enabled;

    /// <summary>
    /// Reads the object's own flag only, whatever its parents are. A missing path throws, so a
    /// false result also proves that the part exists.
    /// </summary>
    private bool Shown(string path) => _host.Find(path)!.SceneObject.IsActiveSelf;

    /// <summary>An other-platform SDK that answers the feed status and widget id a test sets and records removals.</summary>
    private sealed class FeedSdk : ISDK
    {
        public int Status { get; set; } = 2;

        public int WidgetId { get; set; } = 7;

        public List<int> Removed { get; } = [];

        /// <summary>
        /// One entry per show, so the count tells how often the SDK was asked to draw.
        /// </summary>
        public List<int[]?> Roots { get; } = [];

        public override int GetAdsStatusStatic(int scene, int id) => Status;

        public override int ShowAdsStatic(int scene, int id, int[]? rootRect, int[]? pictureRect, int[]? footerRect, int[]? titleColor, int[]? actionBackgroundColor, int[]? actionColor)
        {
            Roots.Add(rootRect);
            return WidgetId;
        }

        public override void RemoveAdsWidgetStatic(int index) => Removed.Add(index);
    }

    [Fact]
    public void The_corner_example_gives_left_top_width_and_height_truncated()
    {
        // Corners run top left, bottom left, top right, bottom right, with y going up. The
        // platform counts from the top: 800 - 600.2 = 199.8 becomes 199, the width 310.9 - 10.7 =
        // 300.2 becomes 300 and the height 200.2 becomes 200.
        Vector2[] corners = [new(10.7f, 600.2f), new(10.7f, 400.0f), new(310.9f, 600.2f), new(310.9f, 400.0f)];

        Assert.Equal([10, 199, 300, 200], AdsManager.CalculationPlatformRect(corners, 800));
    }

    [Fact]
    public void Without_an_ad_the_placeholder_stays_and_nothing_is_shown()
    {
        // Status 0 means no ad: the SDK is not asked to draw, and both the result and the tracked
        // id are -1.
        _sdk.Status = 0;

        Assert.Equal(-1, Ads.ShowInformationFlow(_host));

        Assert.Equal(-1, Ads.currInformationFlowId);
        Assert.Empty(_sdk.Roots);
        Assert.True(ImageOn("PictureRect"));
        Assert.False(ImageOn("FooterRect"));
        Assert.False(Shown("PictureRect/PictureMask"));
        Assert.False(Shown("SnowflakeImg"));
        Assert.Equal(0f, _host.Find("PictureRect/Caption")!.SceneObject.GetComponent<Text>()!.Color.A);
    }

    /// <summary>
    /// Statuses 1 and 2 swap the picture for the mask and hide its caption; 3 keeps picture and
    /// caption. The footer shows for 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(1, false, true, false, 0f)]
    [InlineData(2, false, true, true, 0f)]
    [InlineData(3, true, false, true, 1f)]
    public void An_ad_shows_the_look_of_its_status_and_is_tracked(int status, bool picture, bool mask, bool footer, float caption)
    {
        _sdk.Status = status;

        Assert.Equal(7, Ads.ShowInformationFlow(_host));

        Assert.Equal((picture, mask, footer), (ImageOn("PictureRect"), Shown("PictureRect/PictureMask"), ImageOn("FooterRect")));
        Assert.Equal(caption, _host.Find("PictureRect/Caption")!.SceneObject.GetComponent<Text>()!.Color.A);
        Assert.Equal(7, Ads.currInformationFlowId);
        var root = Assert.Single(_sdk.Roots)!;
        Assert.Equal(4, root.Length);
        // Entries 2 and 3 are width and height, here the size of the host; left and top depend on
        // the canvas and are not compared.
        Assert.Equal((800, 600), (root[2], root[3]));
    }

    [Fact]
    public void The_second_form_finds_its_parts_through_the_outlets_and_shows_the_after_ad_part_for_status_3()
    {
        var outlet = _host.SceneObject.AddComponent<UIOutlet>();
        var afterAd = Part(_host, "AfterAd", new Vector2(10, 10));
        foreach (var (name, path) in new[] { ("PictureRect", "PictureRect"), ("FooterRect", "FooterRect"), ("SnowflakeImg", "SnowflakeImg"), ("afterAd", "AfterAd") })
            outlet.OutletInfos.Add(new OutletInfo { Name = name, Object = _host.Find(path)!.SceneObject });
        // The object is called Mask but its outlet PictureMask, so only a search through the
        // outlets can find it.
        var mask = Part(_host.Find("PictureRect")!, "Mask", new Vector2(10, 10));
        outlet.OutletInfos.Add(new OutletInfo { Name = "PictureMask", Object = mask.SceneObject });
        _sdk.Status = 3;

        Assert.Equal(7, Ads.ShowInformationFlowNew(_host, 5));

        Assert.True(Ads.isUseNewInfoFlow);
        // This form switches whole objects on and off, where the first one switches the Image
        // components.
        Assert.Equal((true, false, true, true), (Shown("PictureRect"), mask.SceneObject.IsActiveSelf, Shown("FooterRect"), afterAd.SceneObject.IsActiveSelf));
    }

    [Fact]
    public void Removing_guards_on_the_argument_and_always_removes_the_current_widget()
    {
        Ads.RemoveInformationFlow(-1);
        Assert.Empty(_sdk.Removed);

        Ads.ShowInformationFlow(_host);
        // The argument only decides whether to act: -1 does nothing, while 5 removes widget 7, the
        // one on screen.
        Ads.RemoveInformationFlow(5);

        Assert.Equal([7], _sdk.Removed);
        Assert.Equal(-1, Ads.currInformationFlowId);
        Assert.Equal(1, _world.Test.Lines.Count("Ads:InformationFlow====移除信息流[7]"));
    }

    [Fact]
    public void A_second_show_removes_the_widget_on_screen_first()
    {
        Ads.ShowInformationFlow(_host);
        // The new id separates the two widgets: 7 must be removed and 8 tracked afterwards.
        _sdk.WidgetId = 8;

        Ads.ShowInformationFlow(_host);

        Assert.Equal([7], _sdk.Removed);
        Assert.Equal(8, Ads.currInformationFlowId);
    }

    [Fact]
    public void The_game_over_answer_3_restores_the_placeholder_and_removes_the_widget_while_another_hides_the_snowflake()
    {
        Ads.ShowInformationFlow(_host);
        _host.Find("SnowflakeImg")!.SceneObject.SetActive(true);

        // The result is read both as a string, as here, and as a number, as below.
        Ads.requestGameOverBigAdsCallback("{\"result\":\"1\"}");
        Assert.False(Shown("SnowflakeImg"));
        Assert.Empty(_sdk.Removed);

        Ads.requestGameOverBigAdsCallback("{\"result\":3}");
        Assert.Equal([7], _sdk.Removed);
        Assert.Equal((true, false, false), (ImageOn("PictureRect"), Shown("PictureRect/PictureMask"), ImageOn("FooterRect")));
        // This path removes the widget but leaves the tracked id at 7, whereas
        // RemoveInformationFlow sets it back to -1.
        Assert.Equal(7, Ads.currInformationFlowId);
    }

    [Fact]
    public void A_screen_size_change_shows_the_ad_again_in_place_after_a_fifth_of_a_second()
    {
        // With no ad on screen the change is only logged and nothing is scheduled.
        Ads.NotifyScreenSizeChanged();
        Assert.Equal(1, _world.Test.Lines.Count("信息流还没有显示"));

        Ads.ShowInformationFlow(_host);
        Ads.NotifyScreenSizeChanged();
        // Six steps of 0.05 make 0.3 seconds, past the wait of 0.2. The old widget is then removed
        // and a second show recorded, without a new call from the test.
        _world.Test.Step(6, 0.05f);

        Assert.Equal([7], _sdk.Removed);
        Assert.Equal(2, _sdk.Roots.Count);
        Assert.Equal(7, Ads.currInformationFlowId);
    }
}
