/*
 * Plays level 12 in a fresh GameWorld for each test case and compares what is drawn with the
 * colour lists held by each part's SkinColorControl. One test checks that the lists have an entry
 * for each configured background; the other puts a skin in use and checks the colours on screen.
 * The static helpers look parts up in the running level, so they work only once the world field
 * has been built.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Game.Features.Props;
using Zavire.Game.Features.Skins;
using Zavire.Game.Screens.Toolkit;
using Zavire.Game.Tables;

namespace Zavire.EndToEnd;

/// <summary>The in-level texts and the prop buttons follow the background skin in use, from their templates' colour lists.</summary>
public sealed class InGameSkinColourTests : IDisposable
{
    private static readonly string[] s_texts = ["texLig", "texStateTip", "texPushTip", "texLevel"];

    private static readonly string[] s_propParts =
        ["btnItemAD", "imgIcon04", "imgIcon03", "imgIcon01", "texItemADNum", "texItemNum", "ADItemGray", "DirecUseItemGray", "btnDirecUseItem"];

    // Level 12 has all four props unlocked.
    private readonly GameWorld _world = new GameWorld().Play(12);

    public void Dispose() => _world.Dispose();

    private static BgSkinControl Bg => ControlBase<NewSkinUIControl>.I.bgSkinControl!;

    private SkinColorControl Text(string outlet) => GameWorld.InLevel.Get<SkinColorControl>(outlet)!;

    /// <summary>
    /// OfType drops a prop that is null, so a missing one shows up as a shorter array.
    /// </summary>
    private static BaseItem[] PropItems =>
    [
        .. new IMainFunProp?[]
        {
            GameWorld.Hud.revoItemControl.mainFunPropItem, GameWorld.Hud.tipItemControl.mainFunPropItem,
            GameWorld.Hud.tapItemControl.mainFunPropItem, GameWorld.Hud.addCupItemControl.mainFunPropItem,
        }.OfType<BaseItem>(),
    ];

    /// <summary>
    /// Pairs each prop with each part name, 4 × 9 = 36 pairs, looked up anew on each enumeration.
    /// </summary>
    private static IEnumerable<(string Part, SkinColorControl Control)> PropParts() =>
        PropItems.SelectMany(item => s_propParts.Select(part => (part, item.Get<SkinColorControl>(part)!)));

    [Fact]
    public void Every_coloured_part_has_one_colour_per_background_skin()
    {
        var backgrounds = ConfigMgr.Instance.bgSkinConfig.Count;

        foreach (var outlet in s_texts)
        {
            // Checked before Text is used, so a missing control fails with the outlet's name.
            Assert.True(GameWorld.InLevel.Get<SkinColorControl>(outlet) is not null, outlet + " has a colour control");
            Assert.Equal((backgrounds, backgrounds), (Text(outlet).skinColors.Count, Text(outlet).stateSkinColors.Count));
            Assert.NotNull(Text(outlet).GetComponent<FontOutline>());
        }
        // Assert.All passes on an empty sequence, so the count is pinned first.
        Assert.Equal(4, PropItems.Length);
        Assert.All(PropParts(), p => Assert.Equal(backgrounds, p.Control.skinColors.Count));
    }

    [Theory]
    [InlineData(19, 3)]
    [InlineData(22, 6)]
    public void A_background_put_in_use_during_a_level_recolours_the_texts_and_the_prop_buttons(int skinId, int resIndex)
    {
        var before = Text("texLevel").outline!.OutlineColor;

        Bg.UseSkin(skinId);
        // The state tip was hidden when the skin changed; its stroke takes the colour once it shows.
        GameWorld.InLevel.RefreshLvStateTip(true, "tip", false);
        _world.Test.Step();

        // Resource ids start at 1 and the lists at 0: skin 19 gives id 3, which reads entry 2.
        Assert.Equal(resIndex, Bg.curResId);
        foreach (var outlet in s_texts)
        {
            var control = Text(outlet);
            // A text takes its fill from stateSkinColors and its stroke from skinColors.
            Assert.Equal(control.stateSkinColors[resIndex - 1], control.graphic!.Color);
            Assert.Equal(control.skinColors[resIndex - 1], control.outline!.OutlineColor);
        }
        // The drawn stroke is the material's colour, written by the outline's refresh (the push tip is hidden on this level).
        foreach (var outlet in (string[])["texLig", "texStateTip", "texLevel"])
            Assert.Equal(Text(outlet).skinColors[resIndex - 1], Text(outlet).graphic!.Material!.GetColor("_OutlineColor", Color.Black));
        // Rules out a pass where the old and new colours are the same.
        Assert.NotEqual(before, Text("texLevel").outline!.OutlineColor);
        // Prop parts, unlike the texts, take their fill from skinColors.
        Assert.All(PropParts(), p => Assert.Equal(p.Control.skinColors[resIndex - 1], p.Control.graphic!.Color));
    }
}
