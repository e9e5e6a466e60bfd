/*
 * Plays the game from a new data folder and checks what the guide, the toasts, the tutorial and
 * the unlock popup leave on screen. The guide and toast tests go through clicks on scene paths,
 * while the tutorial and the unlock popup are opened through the window manager. Windows and
 * sprites arrive over several frames, so a test steps the game until a condition holds and only
 * then asserts. The board, the guide and the skins are read from singletons, so they are usable
 * only while the world in _game is running.
 */
using Zavire.Engine;
using Zavire.Framework.Effects;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources.Classic;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Features.Guides;
using Zavire.Game.Features.Skins;
using Zavire.Game.Screens.LevelSelect;
using Zavire.Game.Screens.Popups;
using Zavire.Game.Screens.Settings;
using Zavire.Game.Tables;

namespace Zavire.EndToEnd;

/// <summary>
/// The guide, the toasts and the unlock popup in the game on a fresh data folder: level 1 played by clicks through
/// the event system, and the popup on the built atlases and effects.
/// </summary>
public sealed class PopupsByClickTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test gets its own world and
    /// level 1 with its guide is unplayed; Dispose ends that world before the next test.
    /// </summary>
    private readonly GameWorld _game = new();

    public void Dispose() => _game.Dispose();

    private static CupCtrl Board => SingleClass<CupCtrl>.Instance;

    private static GuideControl Guide => GuideControl.I;

    private static Canvas CupCanvas(int cup) => Board.GetCupItemCtrlByIndex(cup)!.itemRect!.SceneObject.GetComponent<Canvas>()!;

    /// <summary>
    /// Waits for the step number and the visible hand together, so that the asserts don't run
    /// between the two. It then checks that the guide points at the cup's own rect and that the
    /// cup's canvas is lifted to UITip at order 11. A cup that is not lifted sits in UIWindow at
    /// 112.
    /// </summary>
    private void WaitForStep(int step, int cup)
    {
        _game.StepUntil(() => Guide.curGuideStep == step && GameWorld.Bound<GuideUI>() is { } w && w.Get("imgCupHand")!.IsActiveSelf,
            $"the guide shows step {step}");
        Assert.Same(Board.GetCupItemCtrlByIndex(cup)!.itemRect, Guide.guideTarget);
        Assert.Equal(("UITip", 11), (CupCanvas(cup).SortingLayerName, CupCanvas(cup).SortingOrder));
    }

    /// <summary>
    /// A cup can be idle while another is still on its way to it, so the list of coming cups must
    /// be empty too.
    /// </summary>
    private void WaitUntilIdle() => _game.StepUntil(() => Board.CheckAllCupIsIdel() && Board.comCupComingIndexs.Count == 0, "the board settles");

    [Fact]
    public void Level_one_guides_cup_zero_then_cup_two_and_a_restart_in_step_two_starts_it_again()
    {
        _game.Click(GameWorld.HomeStart);
        WaitForStep(1, 0);

        _game.Click(GameWorld.Row + "Cup0");
        WaitForStep(2, 2);
        // The lift must move with the guide: cup 2 has it now, so cup 0 has to be back on its
        // normal layer and order.
        Assert.Equal(("UIWindow", 112), (CupCanvas(0).SortingLayerName, CupCanvas(0).SortingOrder));

        _game.Click(GameWorld.Screen + "objTop/btnRestart");
        WaitForStep(1, 0);
        // The restart came while cup 2 was lifted. WaitForStep has already shown cup 0 lifted
        // again, and this shows that cup 2 was put down.
        Assert.Equal(("UIWindow", 112), (CupCanvas(2).SortingLayerName, CupCanvas(2).SortingOrder));
        WaitUntilIdle();

        _game.Click(GameWorld.Row + "Cup0");
        WaitForStep(2, 2);
        _game.Click(GameWorld.Row + "Cup2");
        // The end has two signs, the window gone from the manager and the config cleared; waiting
        // for one alone could pass halfway through.
        _game.StepUntil(() => GameWorld.UI!.GetUI<GuideUI>() is null && Guide.curGuideConfig is null, "the guide ends");
        WaitUntilIdle();
        Assert.Equal(("UIWindow", 112), (CupCanvas(2).SortingLayerName, CupCanvas(2).SortingOrder));
    }

    [Fact]
    public void Settings_opened_during_the_guide_draw_over_its_mask_hand_and_lifted_cup_and_take_the_clicks_there()
    {
        _game.Click(GameWorld.HomeStart);
        WaitForStep(1, 0);

        _game.Click(GameWorld.Screen + "objTop/btnSetting");
        _game.StepUntil(() => GameWorld.Bound<SettingUI>() is not null, "the settings open");
        _game.Step(2);

        var panel = GameWorld.Bound<SettingUI>()!.sceneling!.Transform.Find("Panel")!.SceneObject.GetComponent<Image>()!;
        var guide = GameWorld.Bound<GuideUI>()!;
        // Gathers the graphics under the mask, the hand and the lifted cup that have a draw order
        // of zero or more. The NotEmpty check matters, because Assert.All passes on an empty list.
        var guideDrawn = new[] { guide.Get("imgMask")!, guide.Get("imgCupHand")!, Board.GetCupItemCtrlByIndex(0)!.itemRect!.SceneObject }
            .SelectMany(o => o.GetComponentsInChildren<Graphic>()).Where(g => g.DrawOrder >= 0).ToList();
        Assert.NotEmpty(guideDrawn);
        Assert.All(guideDrawn, g => Assert.True(g.DrawOrder < panel.DrawOrder, g.SceneObject.Path + " draws over the settings"));

        // The level-select button lies over the guide's mask.
        _game.Click(GameWorld.Root + "UIStory/SettingUI/Panel/btnSelectLevel");
        // The page can open only if the settings button got the click, so this proves the click
        // order as the draw orders above prove the picture.
        _game.StepUntil(() => GameWorld.Bound<LevelSelectUI>() is not null, "the level select opens");
    }

    [Fact]
    public void At_the_level_end_the_toast_shows_the_level_complete_text_and_closes_once_also_with_a_prop_toast_asked_for_during_it()
    {
        // Three pairs of clicks finish level 1: cup 0 then 2, cup 1 then 0, cup 1 then 2. The
        // first pair follows the guide's steps, and the board must settle before the next pair.
        _game.Click(GameWorld.HomeStart);
        WaitForStep(1, 0);
        _game.Click(GameWorld.Row + "Cup0");
        WaitForStep(2, 2);
        _game.Click(GameWorld.Row + "Cup2");
        WaitUntilIdle();
        _game.Click(GameWorld.Row + "Cup1");
        _game.Click(GameWorld.Row + "Cup0");
        WaitUntilIdle();
        _game.Click(GameWorld.Row + "Cup1");
        _game.Click(GameWorld.Row + "Cup2");

        var texts = SingleClass<LangConfigHelper>.Instance;
        _game.StepUntil(() => GameWorld.Bound<TipUI>() is { } toast && toast.Text == texts.TipUI_LevelCom, "the level-complete toast shows");
        Assert.Equal(texts.TipUI_LevelCom, GameWorld.Bound<TipUI>()!.Get<Text>("texTipContent")!.Value);
        var joined = 0;
        var prop = 0;
        // Both requests come while the level-complete toast is up. The prop text differs and has
        // to wait its turn. The second request repeats the text on show, so its callback runs when
        // that toast closes, ahead of the prop toast that was asked for earlier.
        UtilityHelper.ShowToastTip(texts.ItemAlreadyUse_Tip, () => prop++);
        UtilityHelper.ShowToastTip(texts.TipUI_LevelCom, () => joined++);
        // The value -1 means that no settlement countdown runs; it may start only once the
        // level-complete toast has closed.
        Assert.Equal(-1, Board.settleTimerId);

        _game.StepUntil(() => GameWorld.Bound<TipUI>() is { } toast && toast.Text == texts.ItemAlreadyUse_Tip, "the prop toast shows after it");
        Assert.Equal(1, joined);
        Assert.Equal(0, prop);
        Assert.True(Board.settleTimerId != -1, "the level-complete toast's close starts the settlement's countdown");
        _game.StepUntil(() => GameWorld.UI!.GetUI<TipUI>() is null, "the prop toast closes");
        Assert.Equal(1, prop);
        // Still 1 after the prop toast has closed, so the repeated request did not run its
        // callback a second time.
        Assert.Equal(1, joined);
    }

    [Fact]
    public void The_tutorial_takes_the_colours_and_header_of_a_background_skin_put_in_use_while_it_is_open()
    {
        _game.Click(GameWorld.HomeStart);
        WaitForStep(1, 0);
        // Ends the guide first, so that the tutorial opens without it.
        Guide.GuideOver(false);
        var window = GameWorld.UI!.Show<PropUseGuideUI>()!;
        _game.StepUntil(() => window.sceneling is not null && PropUseGuideUICtrl.isGuideAniming, "the tutorial plays");
        var area = window.Get("ObjGifBG")!.GetComponent<Image>()!;
        var header = window.Get<Image>("imgTopImg")!;
        Assert.Equal(Hex("#24406A"), area.Color);

        var skins = ControlBase<NewSkinUIControl>.I.bgSkinControl!;
        // The skin changes while the window is open. The header sprite loads over some frames, so
        // its name is waited for, and the area colour is read after that.
        skins.UseSkin(18);
        _game.StepUntil(() => header.Sprite?.Name == "popUITop_02", "the skin's header loads");
        Assert.Equal(Hex("#2E2A72"), area.Color);
    }

    /// <summary>
    /// Throws on unreadable text, so a mistyped expected colour fails as such and is not compared
    /// as a default colour.
    /// </summary>
    private static Color Hex(string text) => Color.TryParse(text, out var c) ? c : throw new FormatException(text);

    /// <summary>
    /// The first argument is a ready sprite, or null when the icon is to be loaded by the name in
    /// the second. Only the null case waits for the sprite to arrive. Pass at least one argument,
    /// and never a lone null literal: C# would take that as the whole array, and args[0] would
    /// throw.
    /// </summary>
    private UnlockUI OpenUnlock(params object?[] args)
    {
        var window = GameWorld.UI!.Show<UnlockUI>(args)!;
        _game.StepUntil(() => window.sceneling is not null && window.Get<Image>("imgSkinIcon") is { } icon
            && (args[0] is not null || icon.Sprite is not null), "the unlock popup opens");
        _game.Step(30);
        return window;
    }

    /// <summary>
    /// Steps the game until the texture has loaded, so the await finds a finished task and no
    /// frames are missed. The sprite takes the texture's name.
    /// </summary>
    private async Task<Sprite> Icon(string texture)
    {
        var loaded = LoadHelper.LoadTexture("SkinImgs/" + texture);
        _game.StepUntil(() => loaded.IsCompleted, texture + " loads");
        return Sprite.FromTexture((await loaded)!, texture);
    }

    private static Image IconBackground(UnlockUI window) => window.Get("imgIcon")!.GetComponent<Image>()!;

    [Fact]
    public async Task The_unlock_popup_shows_a_ball_on_its_skin_background_with_one_glow_and_closes_clean_by_any_close()
    {
        var ball = await Icon("iconBall_03");
        var window = OpenUnlock(ball);

        Assert.Same(ball, window.Get<Image>("imgSkinIcon")!.Sprite);
        Assert.Equal(1f, window.Get<Image>("imgSkinIcon")!.Transform.LocalScale.X);
        Assert.Equal(1f, IconBackground(window).Color.A);
        // A refresh of the open popup must not add a second glow: one live effect has the window's
        // id, and imgLig has one child.
        GameWorld.UI!.Refresh<UnlockUI>();
        var effects = GameFrameEntry.GetModule<EffectModule>().LiveEffects;
        Assert.Single(effects.Keys, id => id == window.glowEffectId);
        Assert.Equal(1, window.Get("imgLig")!.Transform.ChildCount);

        GameWorld.UI.CloseAll();
        _game.Step(3);
        Assert.Equal(-1, window.glowEffectId);
        // The collection was fetched before the close and is checked again here, so this relies on
        // LiveEffects handing out the module's live collection.
        Assert.Empty(effects);
    }

    [Fact]
    public async Task A_cup_skin_sits_on_the_faint_plain_background()
    {
        var window = OpenUnlock(await Icon("iconCup_02"));

        var background = IconBackground(window);
        // 62 / 255 is about 0.243; the comparison rounds to three decimals.
        Assert.Equal(62f / 255f, background.Color.A, 3);
        Assert.Equal(UnlockUI.PlainIconBg, background.Sprite!.Name);
    }

    [Fact]
    public void A_head_is_shown_two_and_a_half_times_its_size_on_a_300_square_with_its_glow()
    {
        var window = OpenUnlock(null, "head_07");

        var icon = window.Get<Image>("imgSkinIcon")!;
        Assert.Equal("head_07", icon.Sprite!.Name);
        // The rect keeps the sprite's own size, so the enlargement comes from the scale alone;
        // changing both would enlarge the head twice.
        Assert.Equal(icon.Sprite.Rect.Size, icon.RectTransform!.SizeDelta);
        Assert.Equal(UnlockUI.HeadScale, icon.Transform.LocalScale.X);
        Assert.Equal(new System.Numerics.Vector2(300, 300), IconBackground(window).RectTransform!.Rect.Size);
        Assert.Equal(1f, IconBackground(window).Color.A);
        Assert.NotEqual(-1, window.glowEffectId);
    }
}
