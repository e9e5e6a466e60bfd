/*
 * Opens the skins window at three screen sizes and measures the drawn rectangles of cells and
 * buttons. Each case builds its own world, since the size is fixed at boot, then clicks through
 * the four tabs and waits for each page's cells before measuring them. All bounds are in world
 * units, which are compared directly with the screen width and the banner's rectangle.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Game.Features.Skins;
using Zavire.Game.Screens.Skins;
using Zavire.NativeDesktop.Ads;

namespace Zavire.EndToEnd;

/// <summary>
/// The skins window on the phones every screen is judged on, past the banner's first level: each page's cells lie whole
/// inside the screen and the page frame, and the unlock buttons stand above the banner.
/// </summary>
public sealed class SkinsScreenFitTests : IDisposable
{
    private const string Window = GameWorld.Root + "UIAlert/NewSkinUI/";
    private const string Tabs = Window + "LabelHolder/objLabelBtns/";

    /// <summary>
    /// Null until the test has built it with the case's screen size, so Dispose has to allow for a
    /// test that failed earlier.
    /// </summary>
    private GameWorld? _world;

    public void Dispose() => _world?.Dispose();

    private static NewSkinUIControl Skins => ControlBase<NewSkinUIControl>.I;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(540, 1200)]
    [InlineData(1080, 2400)]
    public void Every_cell_of_every_page_and_the_unlock_buttons_are_whole_on_screen(int width, int height)
    {
        _world = new GameWorld(new WorldSetup { Screen = (width, height) }).Play(12);
        _world.Click(GameWorld.Screen + "objTop/btnSkin");
        _world.StepUntil(() => GameWorld.Bound<NewSkinUI>() is not null, "the skins window opens");
        var frame = Bounds(Window + "skinContent");
        // Cells is a function because a page's list fills only after its tab is clicked; the
        // expected count comes from the skin table and is known beforehand.
        var pages = new (string Tab, Func<IReadOnlyList<SkinItemCtrl>> Cells, int Count)[]
        {
            ("btnBallSkinLable", () => Skins.ballSkinControl!.skinItemCtrls, Skins.ballSkinControl!.skinConfigs.Count),
            ("btnCupSkinLable", () => Skins.cupSkinControl!.skinItemCtrls, Skins.cupSkinControl!.skinConfigs.Count),
            ("btnBgSkinLable", () => Skins.bgSkinControl!.skinItemCtrls, Skins.bgSkinControl!.skinConfigs.Count),
            ("btnheadSkinLable", () => Skins.headSkinControl!.skinItemCtrls, Skins.headSkinControl!.skinConfigs.Count),
        };
        foreach (var (tab, cells, count) in pages)
        {
            _world.Click(Tabs + tab);
            _world.StepUntil(() => cells().Count == count, tab + "'s cells arrive");
            // Lets the page slide come to rest, since cells measured on the way would lie outside
            // the frame.
            _world.Step(60);
            foreach (var cell in cells())
            {
                var r = cell.skinItem!.rectTransform!.WorldBounds;
                // The frame check allows half a unit for rounding; the screen edges allow none.
                Assert.True(r.XMin >= frame.XMin - 0.5f && r.XMax <= frame.XMax + 0.5f && r.XMin >= 0f && r.XMax <= width,
                    $"{tab} cell {cell.ShowIndex} spans x {r.XMin:0}..{r.XMax:0}, the frame {frame.XMin:0}..{frame.XMax:0}");
            }
        }
        // The type assertion also fails when no banner is up, so the button check can't pass for
        // want of one.
        var banner = Assert.IsType<RectTransform>(AdSimulator.For(SceneObject.Find(Window)!.Host).Banner).WorldBounds;
        foreach (var button in new[] { "btnRandomUnlock", "objAddIconADPare" })
        {
            var r = Bounds(Window + "objOperaBtns/objNormalUnlock/" + button);
            // With y growing upwards, a button clears the banner when its lower edge is at or
            // above the banner's top.
            Assert.True(r.YMin >= banner.YMax && r.XMin >= 0f && r.XMax <= width, $"{button} at y {r.YMin:0}, the banner's top {banner.YMax:0}");
        }
    }

    private static Rect Bounds(string path) => SceneObject.Find(path)!.GetComponent<RectTransform>()!.WorldBounds;
}
