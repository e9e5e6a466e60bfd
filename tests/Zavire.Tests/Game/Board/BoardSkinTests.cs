/*
 * Checks that cups, balls, platform spots and coloured text follow the ball, cup and background
 * skins in use, and that views taken out of play stop listening. The constructor builds on a
 * BoardWorld: it adds a second skin of each kind to the in-memory tables, registers atlases
 * holding the sprite names, then makes the skin control. The tests load a level, call UseSkin and
 * read sprite names back through small helpers. Tables and atlases live in shared singletons, so
 * the tables must be filled before a level loads and Dispose takes the atlases out again.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Features.Skins;
using Zavire.Game.Tables;
using Zavire.Tests.Game.Features.Skins;

namespace Zavire.Tests.Game.Board;

/// <summary>The board's pieces following the skins in use, over atlases that hold every name the two skins of each kind use.</summary>
public sealed class BoardSkinTests : IDisposable
{
    /// <summary>
    /// Built before the constructor body runs, which relies on it: BoardWorld has by then entered
    /// cup skin 5, whose resIndex the body sets.
    /// </summary>
    private readonly BoardWorld _world = new();
    private readonly NewSkinUIControl _skins;

    public BoardSkinTests()
    {
        var config = ConfigMgr.Instance;
        config.ballSkinConfig[1] = new NewSkinConfig { id = 1, skinType = 1, rawIndex = 1, resIndex = 1 };
        config.ballSkinConfig[2] = new NewSkinConfig { id = 2, skinType = 1, rawIndex = 2, unlockParam = 400, resIndex = 2 };
        config.cupSkinConfig[5].resIndex = 1;
        config.cupSkinConfig[6] = new NewSkinConfig { id = 6, skinType = 2, rawIndex = 2, unlockType = 1, unlockParam = 2, resIndex = 2 };
        // CupSkin() returns a new record on each call, so widening the tap from 40 to 80 here
        // leaves the sizes of skin 5 as they were.
        var wideTap = BoardWorld.CupSkin();
        wideTap.id = 6;
        wideTap.tapW = 80;
        config.dicCupSizeV[6] = wideTap;
        config.bgSkinConfig[21] = new NewSkinConfig { id = 21, skinType = 3, rawIndex = 1, resIndex = 1 };
        config.bgSkinConfig[22] = new NewSkinConfig { id = 22, skinType = 3, rawIndex = 2, unlockParam = 600, resIndex = 2 };
        var names = NewSkinConst.Instance;
        // Two skins times eight colours give 16 ball names, such as "ball02_03" for skin 2 and
        // colour 3. The tap sprites share this atlas although they follow the cup skin.
        Atlas(NewSkinConst.ballAtlasName, [.. from r in new[] { 1, 2 } from c in Enumerable.Range(1, 8) select names.GetBallName(r, c),
            "tap01", "tap01_01", "tap02", "tap02_01"]);
        Atlas(NewSkinConst.bgSkinAtlasName, ["cupPlatPoint_01", "cupPlatPoint_02"]);
        _skins = SkinKinds.Make();
    }

    public void Dispose()
    {
        // The atlas manager is static, so an atlas left registered would still be there for the
        // next test.
        SpriteAtlasManager.Unregister(NewSkinConst.ballAtlasName);
        SpriteAtlasManager.Unregister(NewSkinConst.bgSkinAtlasName);
        _world.Dispose();
    }

    private static void Atlas(string name, IEnumerable<string> sprites)
    {
        // All sprites of an atlas share one 2×2 texture, because the tests compare names and never
        // pixels.
        var atlas = new SpriteAtlas(name);
        var texture = new Texture2D(2, 2);
        foreach (var sprite in sprites)
            atlas.Add(Sprite.Create(texture, new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f), name: sprite));
        SpriteAtlasManager.Register(atlas);
    }

    /// <summary>
    /// An image without a sprite gives "", which fails a comparison with a readable message; a
    /// wrong path or a missing Image throws instead.
    /// </summary>
    private static string SpriteOf(Transform root, string path) => root.Find(path)!.GetComponent<Image>()!.Sprite?.Name ?? "";

    private NewCupItem View(int index) => (NewCupItem)_world.Cup(index).cupView!;

    /// <summary>
    /// The query is lazy and reads the board anew on each call, so calls before and after a skin
    /// change see different sprites. Cups come in index order and the balls of a cup top first.
    /// </summary>
    private IEnumerable<string> BallSprites() =>
        Enumerable.Range(0, _world.CupCount).SelectMany(c => { var balls = _world.Cup(c).m_BallItems!; return Enumerable.Range(0, balls.Count).Select(i => (BallItem)balls[i]); })
            .Select(ball => SpriteOf(ball.Transform, "waterImg"));

    /// <summary>
    /// Hidden platforms are left out, so pooled ones cannot add stale sprites to the result.
    /// </summary>
    private IEnumerable<string> SpotSprites() =>
        _world.Board.cupPlatformItems.Where(p => p.SceneObject.IsActiveSelf).SelectMany(p => p.Spots)
            .Select(spot => spot.GetComponent<Image>()!.Sprite?.Name ?? "");

    [Fact]
    public void Putting_skins_in_use_changes_every_ball_cup_spot_and_skin_coloured_text_by_the_next_frame()
    {
        _world.Load("1/2/3", "4/5", "#");
        _world.Settle();
        var label = RectTransform.Create("Title").SceneObject.AddComponent<Text>();
        var colour = label.SceneObject.AddComponent<SkinColorControl>();
        colour.skinColors = [Color.White, new Color(1f, 0.8f, 0.2f)];
        // The text has no view that registers it, so its refresh is hooked up by hand. Background
        // skin 22 has resIndex 2 and must end at the second of the two colours.
        _skins.bgSkinControl!.AddRefreshSkinAction(() => colour.RefreshSkin(_skins.bgSkinControl.curResId));
        // Sorted because balls are listed top first: "1/2/3" and "4/5" would otherwise read 3, 2,
        // 1, 5, 4.
        Assert.Equal(["ball01_01", "ball01_02", "ball01_03", "ball01_04", "ball01_05"], BallSprites().Order());
        Assert.All(SpotSprites(), s => Assert.Equal("cupPlatPoint_01", s));
        // Kept from before the change, since the later check needs the old width to show that the
        // tap has grown.
        var tapWidth = _world.Board.tapWH_value.CurValue01;

        _skins.ballSkinControl!.UseSkin(2);
        _skins.cupSkinControl!.UseSkin(6);
        _skins.bgSkinControl.UseSkin(22);
        // A single frame is all the views get to catch up with the three changes.
        _world.Host.Step();

        Assert.Equal(["ball02_01", "ball02_02", "ball02_03", "ball02_04", "ball02_05"], BallSprites().Order());
        Assert.All(Enumerable.Range(0, _world.CupCount), c =>
            Assert.Equal(("tap02", "tap02_01"), (SpriteOf(View(c).Transform, "objTap/imgTap"), SpriteOf(View(c).Transform, "imgTapInside"))));
        // Three cups need three spots. The count also keeps the next check from passing on an
        // empty list, which Assert.All accepts.
        Assert.Equal(3, SpotSprites().Count());
        Assert.All(SpotSprites(), s => Assert.Equal("cupPlatPoint_02", s));
        Assert.Equal(new Color(1f, 0.8f, 0.2f), label.Color);
        // The cup skin's own proportions: a wider tap, on every cup, with the board still in place.
        Assert.True(_world.Board.tapWH_value.CurValue01 > tapWidth);
        Assert.All(Enumerable.Range(0, _world.CupCount), c =>
            Assert.Equal(_world.Board.tapWH_value.CurValue01, View(c).Transform.Find("objTap")!.GetComponent<RectTransform>()!.SizeDelta.X, 3));
        _world.AssertBallsPlaced();
        Assert.Equal(["1/2/3", "4/5", "#"], _world.AllContents());
    }

    /// <summary>
    /// Counts by delegate target: an action made from a view's own method has that view as its
    /// target. Null entries and actions of other owners, such as a test's closure, are not counted.
    /// </summary>
    private static int ViewActions(List<Action?> actions) =>
        actions.Count(a => a?.Target is NewCupItem or BallItem or CupPlatformItem);

    [Fact]
    public void Recycled_and_disposed_views_stop_following_the_skins()
    {
        _world.Load("1/2", "2/1", "#");
        Assert.Equal(3 + 4, ViewActions(_skins.cupSkinControl!.refreshSkinActions)); // each cup, each ball's size
        Assert.Equal(4, ViewActions(_skins.ballSkinControl!.refreshSkinActions));
        Assert.Equal(3 + 1, ViewActions(_skins.bgSkinControl!.refreshSkinActions)); // each cup's light, the platform

        // Cup 2 is the empty one, so disposing its view takes away one cup action and no ball
        // action: 7 becomes 6.
        var cup = View(2);
        cup.Dispose();
        Assert.Equal(6, ViewActions(_skins.cupSkinControl!.refreshSkinActions));
        Assert.True(cup.m_isDispose);

        _world.Board.RecycleCups();
        _world.Board.RecycleCupPlatforms();
        Assert.All(new[] { _skins.cupSkinControl!.refreshSkinActions, _skins.ballSkinControl!.refreshSkinActions, _skins.bgSkinControl!.refreshSkinActions },
            actions => Assert.Equal(0, ViewActions(actions)));
    }

    [Fact]
    public void A_spot_hidden_during_a_background_change_shows_the_new_spot_when_it_is_used_again()
    {
        // The first level uses three spots and the second two, which leaves one spot parked.
        // Single() throws unless exactly one is unused.
        _world.Load("1/1", "2/2", "#");
        _world.Load("1/1", "#");
        var spare = _world.Board.cupPlatformItems[0].Spots.Count == 2
            ? SingleClass<CupPlatformItemCtrl>.Instance.InstanceImgs.Single(s => !s.IsUsing)
            : throw new InvalidOperationException("the second level uses two spots");
        Assert.Equal("cupPlatPoint_01", spare.GetComponent<Image>()!.Sprite?.Name);

        _skins.bgSkinControl!.UseSkin(22);
        // The parked spot keeps its old sprite through the change, so the new one has to be set
        // when the spot is taken again.
        Assert.Equal("cupPlatPoint_01", spare.GetComponent<Image>()!.Sprite?.Name);
        _world.Load("1/1", "2/2", "#");

        // Shows that the third cup took the parked spot itself; a newly made spot would prove
        // nothing about catching up.
        Assert.True(spare.IsUsing);
        Assert.All(SpotSprites(), s => Assert.Equal("cupPlatPoint_02", s));
    }

    [Fact]
    public void The_board_hands_out_each_free_spot_once_and_never_a_platform_template()
    {
        var spots = SingleClass<CupPlatformItemCtrl>.Instance;
        var template = Spot("template");
        var free = Spot("free");
        spots.AddTemplateSpot(template);
        // Both are marked unused, so nothing but its registration as a template can keep the first
        // from being handed out. The test never passes the free spot to the list: adding its
        // component is enough.
        template.IsUsing = free.IsUsing = false;

        Assert.True(spots.GetImgPoint(out var given));
        Assert.Same(free, given);
        Assert.True(free.IsUsing);
        // The free spot is in use by now and the template does not count, so the second request
        // fails with null.
        Assert.False(spots.GetImgPoint(out var none));
        Assert.Null(none);
        Assert.False(template.IsUsing);

        static PointChangeSkin Spot(string name)
        {
            var rect = RectTransform.Create(name);
            rect.SceneObject.AddComponent<Image>();
            return rect.SceneObject.AddComponent<PointChangeSkin>();
        }
    }
}
