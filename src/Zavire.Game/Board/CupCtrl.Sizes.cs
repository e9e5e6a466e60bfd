using Zavire.Game.Tables;

namespace Zavire.Game.Board;

// The sizes of cups, balls, caps, taps and lights: each a pair tied by its design ratio, all following the cup size.
public partial class CupCtrl
{
    private const float CupOriginH = 424f;
    private const float CupOriginW = 192f;
    private const float BallOrigin = 88f;
    private const float FrameSide = 7f;
    private const float PlatformW = 1044f;
    private const float PlatformH = 132f;
    private const float PointOriW = 204f;

    /// <summary>Balls a cup of the design size holds; deeper cups take smaller balls.</summary>
    private const int DesignBallsPerCup = 4;

    /// <summary>Cup height : cup width, fitted to the board area.</summary>
    public SizeRatioValue cupHcupW_value { get; } = new(CupOriginH, CupOriginW);

    public SizeRatioValue cupFrameWcupW_value { get; } = new(FrameSide, CupOriginW);

    public SizeRatioValue ballWcupW_value { get; } = new(BallOrigin, CupOriginW);

    /// <summary>Ball height : ball width, the size balls are drawn at (see <see cref="ballsPerCup"/>).</summary>
    public SizeRatioValue ballHW_value { get; } = new(BallOrigin, BallOrigin);

    public SizeRatioValue cupPointWH_value { get; } = new(PointOriW, 80f);

    /// <summary>Platform width : height; a row shorter than the design row draws a thinner platform (see <see cref="SetPlatformSize"/>).</summary>
    public SizeRatioValue cupPlatformWH_value { get; private set; } = new(PlatformW, PlatformH);

    // The per-skin pairs, replaced by each skin's size row.
    public SizeRatioValue tapWcupW_value { get; private set; } = Unit();

    public SizeRatioValue tapWH_value { get; private set; } = Unit();

    public SizeRatioValue tapTopGapHtapH { get; private set; } = Unit();

    public SizeRatioValue tapLeftGapWcupW_value { get; private set; } = Unit();

    public SizeRatioValue tapTopInsideHtapH_value { get; private set; } = Unit();

    public SizeRatioValue tapTopInsideWH_value { get; private set; } = Unit();

    public SizeRatioValue tapTopInsideDownGapHtapTopInsideH { get; private set; } = Unit();

    public SizeRatioValue capWcupW_value { get; private set; } = Unit();

    public SizeRatioValue capWcapH_value { get; private set; } = Unit();

    public SizeRatioValue ligCupWcupW_value { get; private set; } = Unit();

    public SizeRatioValue ligCupWH_value { get; private set; } = Unit();

    public SizeRatioValue ligFrameWcupW_value { get; private set; } = Unit();

    public SizeRatioValue ligFrameWH_value { get; private set; } = Unit();

    public SizeRatioValue cupPointWcupW_value { get; private set; } = Unit();

    public SizeRatioValue cupBotGapHcupH_value { get; private set; } = Unit();

    public SizeRatioValue capTopDisHcupH_value { get; private set; } = Unit();

    public SizeRatioValue capTopGapHcapH_value { get; private set; } = Unit();

    /// <summary>Balls a cup of the level holds (its cup capacity); the ball size keeps that many inside the cup.</summary>
    public int ballsPerCup { get; private set; } = DesignBallsPerCup;

    public float ballRealH => ballHW_value.CurValue01;

    public float cupRealW => cupHcupW_value.CurValue02;

    /// <summary>The tap's turning point across its width, as a share of the tap's width.</summary>
    public float tapPivotX => 1f - (tapLeftGapWcupW_value.CurValue01 + cupFrameWcupW_value.CurValue01 * 0.5f) / tapWH_value.CurValue01;

    public float tapPivotY => 1f - tapTopGapHtapH.CurValue01 / tapWH_value.CurValue02;

    public float tapInsidePivotY => tapTopInsideDownGapHtapTopInsideH.CurValue01 / tapTopInsideHtapH_value.CurValue01;

    /// <summary>Where the tap's turning point sits across the cup, from its centre.</summary>
    public float tapNewPovitMoveX => (tapWH_value.CurValue01 - 2f * tapLeftGapWcupW_value.CurValue01) * 0.5f - cupFrameWcupW_value.CurValue01 * 0.5f;

    private static SizeRatioValue Unit() => new(1f, 1f);

    /// <summary>
    /// The platform <paramref name="width"/> wide, at its design thickness times <paramref name="scale"/>: the
    /// thickness follows the width as designed and shrinks with the rest of a row that is shorter than the design row.
    /// </summary>
    public void SetPlatformSize(float width, float scale)
    {
        if (cupPlatformWH_value.OriValue02 != PlatformH * scale)
            cupPlatformWH_value = new SizeRatioValue(PlatformW, PlatformH * scale);
        cupPlatformWH_value.SetCurValue(width, true);
    }

    /// <summary>The per-skin pairs start at an empty size row (1:1 where the row gives nothing).</summary>
    public void InitSizeRatios() => ApplySkinRow(new CupSizeVConfig());

    /// <summary>Takes the per-skin proportions of the cup skin's size row; an unknown skin changes nothing.</summary>
    public void RefreshCupSkinSize(int skinId)
    {
        if (ConfigMgr.Instance.dicCupSizeV.TryGetValue(skinId, out var row))
            ApplySkinRow(row);
    }

    private void ApplySkinRow(CupSizeVConfig row)
    {
        static SizeRatioValue Pair(float first, float second) =>
            new(first > 0 ? first : 1f, second > 0 ? second : 1f);
        tapWcupW_value = Pair(row.tapW, CupOriginW);
        tapWH_value = Pair(row.tapW, row.tapH);
        tapTopGapHtapH = Pair(row.tapTopGap, row.tapH);
        tapLeftGapWcupW_value = Pair(row.tapLeftGapW, CupOriginW);
        tapTopInsideHtapH_value = Pair(row.tapTopInsideH, row.tapH);
        tapTopInsideWH_value = Pair(row.tapTopInsideW, row.tapTopInsideH);
        tapTopInsideDownGapHtapTopInsideH = Pair(row.tapTopInsideDownGap, row.tapTopInsideH);
        capWcupW_value = Pair(row.capW, CupOriginW);
        capWcapH_value = Pair(row.capW, row.capH);
        ligCupWcupW_value = Pair(row.ligCupW, CupOriginW);
        ligCupWH_value = Pair(row.ligCupW, row.ligCupH);
        ligFrameWcupW_value = Pair(row.ligFrameW, CupOriginW);
        ligFrameWH_value = Pair(row.ligFrameW, row.ligFrameH);
        cupPointWcupW_value = Pair(row.cupPointSizeV / 100f * PointOriW, CupOriginW);
        cupBotGapHcupH_value = Pair(row.cupBottomGap, CupOriginH);
        capTopDisHcupH_value = Pair(row.capTopDisGap, CupOriginH);
        capTopGapHcapH_value = Pair(row.capTopEmpGap, row.capH);
        _cupGaps = row.cupRankGaps;
        cupSideGap = row.cupSideGap;
        _capInitPos = row.capInitPos;
        RecalcDerivedSizes();
    }

    /// <summary>Sets every size that follows the cup width (directly or through another pair) from the current cup size.</summary>
    public void RecalcDerivedSizes()
    {
        var w = cupHcupW_value.CurValue02;
        cupFrameWcupW_value.SetCurValue(w, false);
        ballWcupW_value.SetCurValue(w, false);
        ballHW_value.SetCurValue(Math.Min(ballWcupW_value.CurValue01, BallSizeForDepth()), false);
        tapWcupW_value.SetCurValue(w, false);
        tapWH_value.SetCurValue(tapWcupW_value.CurValue01, true);
        tapTopGapHtapH.SetCurValue(tapWH_value.CurValue02, false);
        tapLeftGapWcupW_value.SetCurValue(w, false);
        tapTopInsideHtapH_value.SetCurValue(tapWH_value.CurValue02, false);
        tapTopInsideWH_value.SetCurValue(tapTopInsideHtapH_value.CurValue01, false);
        tapTopInsideDownGapHtapTopInsideH.SetCurValue(tapTopInsideHtapH_value.CurValue01, false);
        capWcupW_value.SetCurValue(w, false);
        capWcapH_value.SetCurValue(capWcupW_value.CurValue01, true);
        ligCupWcupW_value.SetCurValue(w, false);
        ligCupWH_value.SetCurValue(ligCupWcupW_value.CurValue01, true);
        ligFrameWcupW_value.SetCurValue(w, false);
        ligFrameWH_value.SetCurValue(ligFrameWcupW_value.CurValue01, true);
        cupPointWcupW_value.SetCurValue(w, false);
        cupPointWH_value.SetCurValue(cupPointWcupW_value.CurValue01, true);
    }

    // The design cup stacks its 4 balls in this share of its height, the rest is room for the cap; a deeper cup
    // keeps that share, so its balls shrink instead of standing past the rim.
    private float BallSizeForDepth() =>
        cupHcupW_value.CurValue01 * (DesignBallsPerCup * BallOrigin / CupOriginH) / Math.Max(DesignBallsPerCup, ballsPerCup);
}
