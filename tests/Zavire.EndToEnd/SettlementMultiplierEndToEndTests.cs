using System.Globalization;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Game.Common;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Settlement;
using Zavire.Game.Tables;
using Zavire.NativeDesktop.Ads;

namespace Zavire.EndToEnd;

/// <summary>
/// The settlement's multiplier bar as drawn: where the pointer's tip is on the screen against the cells' drawn
/// rectangles, what the video button's caption says, and what a tap pays, frame by frame in the real game.
/// </summary>
public sealed class SettlementMultiplierEndToEndTests : IDisposable
{
    private const string Settle = GameWorld.Window + "GameSettleUI/obj/";
    private const string Bar = Settle + "objbtnRatioCoinAD/RatioBar/";
    private const string VideoButton = Settle + "objbtnRatioCoinAD/btnRatioCoinAD";

    // Level 1 pays 20 coins; the bar holds the multipliers 1, 2 and 3 (three cells, 8 canvas units apart).
    private static readonly Dictionary<string, Func<string, string>> s_tables = new()
    {
        ["LevelConfig"] = GameWorld.Replace("\"passCoinNum\": 10", "\"passCoinNum\": 20"),
        ["SettingConfig"] = GameWorld.Replace("\"ratioAnimV_f\": \\[[^\\]]*\\]", "\"ratioAnimV_f\": [1, 2, 3]"),
    };

    private readonly GameWorld _world = new(new WorldSetup { Tables = s_tables });

    public void Dispose() => _world.Dispose();

    private static GameSettleUI? Window => GameWorld.UI?.GetUI<GameSettleUI>();

    private static string TextAt(string path) => SceneObject.Find(path)?.GetComponent<Text>()?.Value ?? "(none)";

    private static string Caption(int ratio) => string.Format(CultureInfo.InvariantCulture, SingleClass<LangConfigHelper>.Instance.GameSettleUI_Get, ratio);

    // Left and right screen x of an object's rectangle, as the canvas draws it.
    private static (float Left, float Right) ScreenSpan(string path)
    {
        var rt = (RectTransform)SceneObject.Find(path)!.Transform;
        var canvas = rt.SceneObject.GetComponentInParent<Canvas>()!;
        var a = canvas.WorldToScreen(rt.TransformPoint(new System.Numerics.Vector3(rt.Rect.XMin, rt.Rect.Center.Y, 0f)));
        var b = canvas.WorldToScreen(rt.TransformPoint(new System.Numerics.Vector3(rt.Rect.XMax, rt.Rect.Center.Y, 0f)));
        return (MathF.Min(a.X, b.X), MathF.Max(a.X, b.X));
    }

    // The arrow is drawn symmetric about its rectangle's centre, its tip on that centre.
    private static float Tip() => ScreenSpan(Bar + "imgRatioFlg") is var (l, r) ? (l + r) / 2f : 0f;

    // The cell whose drawn rectangle holds the tip, by its own label ("×2" is 2); null in a gap.
    private static int? MultiplierUnderTip(float tip)
    {
        for (var i = 0; SceneObject.Find(Bar + "objRatioV/Cell" + i) is { } cell; i++)
        {
            var (left, right) = ScreenSpan(Bar + "objRatioV/Cell" + i);
            if (tip >= left && tip <= right)
                return int.Parse(cell.GetComponentInChildren<Text>()!.Value.TrimStart('×'), CultureInfo.InvariantCulture);
        }
        return null;
    }

    private void WinAndWaitForTheButtons()
    {
        _world.WinLevelOne();
        _world.StepUntil(() => Window?.sceneling is not null && SceneObject.Find(Settle.TrimEnd('/')) is { } panel
            && panel.Transform.LocalScale.X == 1f, "the settlement pops in and binds its buttons");
    }

    [Fact]
    public void Through_a_sweep_there_and_back_the_caption_names_the_cell_under_the_tip_or_in_a_gap_the_cell_just_left()
    {
        WinAndWaitForTheButtons();
        int? held = null;
        var gapFrames = 0;

        for (var frame = 0; frame < 300; frame++) // 2 s each way
        {
            var under = MultiplierUnderTip(Tip());
            if (under is null)
                gapFrames++;
            held = under ?? held;
            if (held is { } ratio)
            {
                Assert.True((Caption(ratio), "+" + ratio * 20) == (TextAt(VideoButton + "/texRatio"), TextAt(Settle + "objbtnRatioCoinAD/RatioCoin/texRatioCoin")),
                    $"frame {frame}: tip at {Tip()} px, expected ×{ratio}, caption '{TextAt(VideoButton + "/texRatio")}'");
                Assert.Equal(ratio, NewGameSettleUICtrl.Instance.currentRatio);
            }
            _world.Test.Step();
        }
        Assert.True(gapFrames >= 4, $"the tip crossed the gaps in {gapFrames} frames");
    }

    [Fact]
    public void A_tap_while_the_tip_is_in_the_gap_past_the_x2_pays_the_x2_its_caption_shows()
    {
        var coins = ControlBase<LevelControl>.I.CoinNum;
        WinAndWaitForTheButtons();
        var (right2, left3) = (ScreenSpan(Bar + "objRatioV/Cell1").Right, ScreenSpan(Bar + "objRatioV/Cell2").Left);

        // Pressed on the button, released the frame the tip sits between the ×2 and the ×3 on its way right.
        _world.Pointer.Press(VideoButton);
        var before = Tip();
        for (var i = 0; i < 600 && !(Tip() > right2 && Tip() < left3 && Tip() > before); i++)
        {
            before = Tip();
            _world.Pointer.Hold(1);
        }
        Assert.InRange(Tip(), right2 + 0.001f, left3 - 0.001f);
        var (tip, caption) = (Tip(), TextAt(VideoButton + "/texRatio"));
        _world.Pointer.Release();

        Assert.Equal((Caption(2), tip), (caption, Tip())); // the caption at the tap; the pointer stopped where it was
        Assert.Equal(2, MultiplierUnderTip(right2)); // the cell it just left reads ×2 on the screen
        var claim = AdSimulator.ObjectName + "/Video/Claim";
        _world.StepUntil(() => SceneObject.Find(claim) is not null, "the simulated video offers Claim", 1200);
        _world.Click(claim);
        _world.StepUntil(() => _world.Count("CloseUI GameSettleUI") > 0, "the paid video closes the settlement");

        Assert.Equal(coins + 2 * 20, ControlBase<LevelControl>.I.CoinNum);
        Assert.Equal(1, _world.Test.Lines.Count("curRatio : 2"));
    }
}
