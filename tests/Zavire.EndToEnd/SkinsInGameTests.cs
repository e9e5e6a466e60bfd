/*
 * Checks which skins a new player wears, that switching skins redraws an open level, and that a
 * bought head appears in the unlock popup. Skins are changed through the skin controls directly,
 * without the skins window, and the results are read back as sprite names from the cups, balls and
 * platform spots on the board. The helper sequences are lazy and look at the live board on each
 * enumeration, so one expression serves before and after a change.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Features.Skins;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Popups;

namespace Zavire.EndToEnd;

/// <summary>The skin kinds in the game on a fresh data folder: the shipped table, the built pictures and atlases, level 1 open.</summary>
public sealed class SkinsInGameTests : IDisposable
{
    private readonly GameWorld _game = new();

    public void Dispose() => _game.Dispose();

    private static NewSkinUIControl Skins => ControlBase<NewSkinUIControl>.I;

    private static IEnumerable<NewCupItem> Cups =>
        SingleClass<CupCtrl>.Instance.cupItemCtrls.Select(c => (NewCupItem)c!.cupView!);

    /// <summary>
    /// A missing child, image or sprite gives an empty string, which then fails the name checks
    /// instead of throwing.
    /// </summary>
    private static string Sprite(Transform root, string path) => root.Find(path)?.GetComponent<Image>()?.Sprite?.Name ?? "";

    private static IEnumerable<string> Balls => SingleClass<CupCtrl>.Instance.cupItemCtrls
        .SelectMany(c => { var balls = c!.m_BallItems!; return Enumerable.Range(0, balls.Count).Select(i => (BallItem)balls[i]); })
        .Select(b => Sprite(b.Transform, "waterImg"));

    private static IEnumerable<string> Spots => SingleClass<CupPlatformItemCtrl>.Instance.InstanceImgs
        .Where(s => s.IsUsing).Select(s => s.pointImage?.Sprite?.Name ?? "");

    private void OpenLevel()
    {
        _game.Click(GameWorld.HomeStart);
        // The count of 8 matters: All is true for an empty sequence, so without it the wait could
        // end before a ball exists.
        _game.StepUntil(() => SingleClass<CupCtrl>.Instance.cupItemCtrls.Count == 3 && Balls.All(b => b.StartsWith("ball01_")) && Balls.Count() == 8,
            "level 1 shows its balls in the default skin");
    }

    [Fact]
    public void A_fresh_player_starts_on_the_first_skin_of_each_kind()
    {
        Assert.Equal((1, 9, 17, 301, 401), (Skins.ballSkinControl!.CurUseSkinId, Skins.cupSkinControl!.CurUseSkinId,
            Skins.bgSkinControl!.CurUseSkinId, Skins.headSkinControl!.CurUseSkinId, Skins.headFrameSkinControl!.CurUseSkinId));
        Assert.Equal(("head_01", "head_frame_01"), (Skins.headSkinControl.curSkinName, Skins.headFrameSkinControl.curSkinName));
    }

    [Fact]
    public void Skins_put_in_use_during_a_level_redraw_its_balls_taps_spots_and_glass_without_a_reload()
    {
        OpenLevel();
        // The list keeps the cup objects themselves; finding the same ones at the end proves the
        // level was redrawn and not rebuilt.
        var cups = Cups.ToList();

        Skins.ballSkinControl!.UseSkin(2);
        Skins.cupSkinControl!.UseSkin(12);
        Skins.bgSkinControl!.UseSkin(19);
        _game.Step();

        Assert.All(Balls, b => Assert.StartsWith("ball02_", b));
        Assert.All(Cups, c => Assert.Equal(("tap04", "tap04_01"), (Sprite(c.Transform, "objTap/imgTap"), Sprite(c.Transform, "imgTapInside"))));
        Assert.All(Spots, s => Assert.Equal("cupPlatPoint_03", s));
        // The glass picture loads over several frames, unlike the sprites above, which must be
        // right after a single step.
        _game.StepUntil(() => Cups.All(c => Sprite(c.Transform, "imgInside").StartsWith("cup_04")), "the cup glass of skin 12 loads");
        Assert.Equal(cups, Cups.ToList());
    }

    [Fact]
    public void A_head_bought_with_coins_is_presented_in_the_unlock_popup()
    {
        // Exactly the price of one head, so the purchase must leave 0.
        ControlBase<LevelControl>.I.CoinNum = 300;
        var calls = new List<Sprite?>();

        Assert.Equal(NewSkinConst.UnlockResult.Success, Skins.headSkinControl!.CheckRandomIsCanUnlock(calls.Add));
        _game.StepUntil(() => GameWorld.Bound<UnlockUI>()?.Get<Image>("imgSkinIcon")?.Sprite is not null, "the unlock popup shows the head");

        // On success the callback runs once, with null; the popup gets its picture from the head
        // now in use.
        Assert.Equal([null], calls);
        Assert.Equal(Skins.headSkinControl.curSkinName, GameWorld.Bound<UnlockUI>()!.Get<Image>("imgSkinIcon")!.Sprite!.Name);
        Assert.Equal(0, ControlBase<LevelControl>.I.CoinNum);
    }
}
