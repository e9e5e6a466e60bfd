/*
 * Opens the level-select page with level 12 current, then compares the colours shown with the
 * lists on each SkinColorControl, before and after a switch to skin 22. Two local functions build
 * matching tuples, one from the drawn components and one from the lists, so a single equality
 * covers the title, its shadow and both kinds of level number.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Game.Flow;
using Zavire.Game.Features.Skins;
using Zavire.Game.Screens.InGame;
using Zavire.Game.Screens.LevelSelect;
using Zavire.Game.Screens.Settings;
using Zavire.Game.Screens.Toolkit;

namespace Zavire.EndToEnd;

/// <summary>The level-select page's title and level numbers take the colours of the background skin in use, and follow a change.</summary>
public sealed class LevelSelectSkinTests : IDisposable
{
    private const string Page = GameWorld.Root + "UIStory/LevelSelectUI/";

    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static BgSkinControl Bgs => ControlBase<NewSkinUIControl>.I.bgSkinControl!;

    private static SceneObject At(string path) => SceneObject.Find(path)!;

    private static SkinColorControl ColorsOf(SceneObject obj) => obj.GetComponent<SkinColorControl>()!;

    /// <summary>
    /// Looks the cell up on each call; Single throws if no cell, or more than one, shows the level.
    /// </summary>
    private static SceneObject Number(int level) => LevelSelectUICtrl.Instance.levelItems.Single(c => c.ShowIndex == level).cell.Transform.Find("texNum")!.SceneObject;

    private LevelSelectUI OpenPage()
    {
        // Set before the start button is clicked, so level 12 is the one that loads and 11 can
        // stand for the other levels.
        GameWorld.Level.CurLevelIndex = 12;
        _world.Click(GameWorld.HomeStart);
        _world.WaitOpen<MainFunUI>();
        _world.Test.StepUntilSettled(() => GameWorld.Level.levelLoadCom, "the level is ready");
        _world.Click(GameWorld.Root + "UIWindow/MainFunUI/objTop/btnSetting");
        _world.WaitOpen<SettingUI>();
        _world.Click(GameWorld.Root + "UIStory/SettingUI/Panel/btnSelectLevel");
        var page = _world.WaitOpen<LevelSelectUI>();
        // The cells are read only after the grid runs.
        _world.Test.StepUntilSettled(() => page.Grid is { isStartRun: true }, "the grid runs");
        return page;
    }

    [Fact]
    public void A_background_change_recolours_the_title_and_the_numbers_of_the_current_and_other_levels()
    {
        OpenPage();
        var title = At(Page + "objTop/Ribbon/texTitle");
        var shadow = At(Page + "objTop/Ribbon/texLig");
        (int Res, Color Fill, Color Outline, Color Shadow, Color Current, Color Other) Seen(int res) =>
            (res, title.GetComponent<Text>()!.Color, title.GetComponent<FontOutline>()!.OutlineColor, shadow.GetComponent<Text>()!.Color,
             Number(12).GetComponent<Text>()!.Color, Number(11).GetComponent<Text>()!.Color);
        (int, Color, Color, Color, Color, Color) Listed(int res) =>
            (res, ColorsOf(title).stateSkinColors[res - 1], ColorsOf(title).skinColors[res - 1], ColorsOf(shadow).skinColors[res - 1],
             ColorsOf(Number(12)).stateSkinColors[res - 1], ColorsOf(Number(11)).skinColors[res - 1]);
        // The id is part of the tuple, so this also checks that the page starts on resource 1.
        Assert.Equal(Listed(1), Seen(Bgs.curResId));

        Bgs.AddUnlockSkinId(22);
        Bgs.UseSkin(22);
        _world.Step(1);

        Assert.Equal(6, Bgs.curResId);
        // Resource 6 reads entry 5 of each list.
        Assert.Equal(Listed(6), Seen(6));
        // Item6 is the colour of level 11's number and Item5 that of level 12's; both must differ
        // from the first skin's, or an unchanged page could pass.
        Assert.NotEqual(Listed(1).Item6, Seen(6).Other);
        Assert.NotEqual(Listed(1).Item5, Seen(6).Current);
    }
}
