using System.Numerics;
using Zavire.Engine;
using Zavire.Game.Common;
using Zavire.Game.Features.Guides;
using Zavire.Game.Levels;
using Zavire.Game.Tables;

namespace Zavire.Game.Board;

// The fit of a level's rows into the board area and the places of rows and cups (canvas units); the sizes are in CupCtrl.Sizes.
public partial class CupCtrl
{
    /// <summary>
    /// The most cups a row of a level may hold. With the add-cup prop's extra cup a row draws one more: 7 cups of
    /// 120 units at the narrowest table gap fill the platform; an 8th would leave them narrower than a finger.
    /// </summary>
    public const int MaxCupsPerRow = 6;

    private int[] _cupGaps = [];
    private int _capInitPos;

    /// <summary>The reference canvas width the design sizes are given for.</summary>
    private const float DesignScreenW = 1080f;

    /// <summary>Space above a row's cups: the table's top gap, scaled with the row (see <see cref="rowScale"/>).</summary>
    public float cupTopGap;

    /// <summary>The platform's own height below the cups: half its drawn height.</summary>
    public float cupPlatformRectHeigh;

    /// <summary>
    /// The row height over the design row (top gap, a cup of the design height, the platform below it), at most 1: a
    /// shorter row scales its gap and platform with its cups, so three rows in a short area keep cups that read.
    /// </summary>
    public float rowScale = 1f;

    /// <summary>The skin's space between a platform's ends and its outer cups (see <see cref="CurCupSideGap"/>).</summary>
    public int cupSideGap;

    /// <summary>The side gap in use: scaled to the screen width like the table's gaps (unscaled for the tutorial's board).</summary>
    public float CurCupSideGap => PropUseGuideUICtrl.loadGuideLving ? cupSideGap : cupSideGap * LevelControl.I.screenW / DesignScreenW;

    /// <summary>The horizontal gap between cups in use.</summary>
    public float cupHorGap;

    public float rowHeight;

    public int cupGapIndex;

    /// <summary>The board area the cups were loaded into.</summary>
    public RectTransform? boardRect;

    /// <summary>Per row, the rest positions of the row's cups.</summary>
    public Vector2[]?[]? targetInitPos;

    /// <summary>Cups per row of the board being shown.</summary>
    public int[]? cupsPerRow;

    /// <summary>Row platform views, one per row, kept between levels.</summary>
    public readonly List<CupPlatformItem> cupPlatformItems = new();

    public float curCapPosY => capTopDisHcupH_value.CurValue01 - capTopGapHcapH_value.CurValue01;

    public float curCapUpPosY => curCapPosY + CurCapDownH;

    /// <summary>Cap drop distance: the skin's percentage of the cup height.</summary>
    public float CurCapDownH => cupHcupW_value.CurValue01 * AdjustTool.CapDown(_capInitPos) / 100f;

    /// <summary>The horizontal gap table by the number of cups in the widest row (entry 0 for 2 cups).</summary>
    public int[] CupGapParam => _cupGaps;

    // Before the skin kinds are made (a bare host) the table's default cup.
    private static int CurCupSkinId =>
        BoardArt.CupSkin?.CurUseSkinId ?? ConfigMgr.Instance.GetDefaultSkinId(ConfigMgr.Instance.cupSkinConfig);

    // Registered once for whichever board instance is current.
    private static void OnCupSkinChanged() => SingleClass<CupCtrl>.Instance.RefreshCupSkin();

    /// <summary>Cup height := min(<paramref name="height"/>, 424); the other sizes follow.</summary>
    public void SetCurCupSizeVByCupH(float height)
    {
        cupHcupW_value.SetCurValue(Math.Min(height, CupOriginH), true);
        RecalcDerivedSizes();
    }

    /// <summary>
    /// Fits the cups of the widest row into <paramref name="width"/> at a row height: the cups keep the fitted height
    /// unless they are too wide, then they shrink so exactly the table gap separates them. The height is not capped here.
    /// </summary>
    public void SetCurCupSizeV(float rowHeightValue, float width, bool keepPlatforms)
    {
        var n = GetMaxCupsInRow();
        var gap = GetCurCupGapValue(GetCurCupGap(n));
        cupHcupW_value.SetCurValue(rowHeightValue - cupTopGap - cupPlatformRectHeigh, true);
        var free = n > 1 ? (width - n * cupRealW - 2 * CurCupSideGap) / (n - 1) : float.PositiveInfinity;
        if (free <= 0)
        {
            cupHorGap = gap;
            cupHcupW_value.SetCurValue((width - 2 * CurCupSideGap - gap * (n - 1)) / n, false);
        }
        else
        {
            cupHorGap = Math.Min(gap, free);
        }
        RecalcDerivedSizes();
    }

    /// <summary>The most cups in a row; the last row counts one more unless the add-cup prop was already used or the tutorial loads.</summary>
    public int GetMaxCupsInRow()
    {
        if (cupsPerRow is not { Length: > 0 } rows)
            return 0;
        var n = rows.Max();
        if (!AddCupUsedInLevel && !PropUseGuideUICtrl.loadGuideLving)
            n = Math.Max(n, rows[^1] + 1);
        return n;
    }

    /// <summary>
    /// The gap table index for <paramref name="n"/> cups in the widest row; stored as the gap index. Rows wider than
    /// the table take its last (narrowest) gap: the first, widest one would squeeze their cups to slivers.
    /// </summary>
    public int GetCurCupGap(int n)
    {
        var index = Math.Clamp(n - 2, 0, Math.Max(0, CupGapParam.Length - 1));
        if (PropUseGuideUICtrl.loadGuideLving)
            PropUseGuideUICtrl.cupGapIndex = index;
        else
            cupGapIndex = index;
        return index;
    }

    /// <summary>The table gap scaled to the screen width (unscaled for the tutorial's board); 0 without a table.</summary>
    public float GetCurCupGapValue(int index)
    {
        if (index < 0 || index >= CupGapParam.Length)
            return 0f;
        var gap = (float)CupGapParam[index];
        return PropUseGuideUICtrl.loadGuideLving ? gap : gap * LevelControl.I.screenW / 1080f;
    }

    /// <summary>Sizes the cups for a board of <paramref name="rows"/> rows in <paramref name="rect"/> and places the row platforms.</summary>
    public void LayoutCupRows(RectTransform rect, int rows)
    {
        boardRect = rect;
        if (!PropUseGuideUICtrl.loadGuideLving)
            targetInitPos = new Vector2[]?[rows];
        var settings = ConfigMgr.Instance.settingConfig;
        var maxHeight = settings is { CupMaxHeight: > 0 } ? settings.CupMaxHeight : float.MaxValue;
        rowHeight = Math.Min(rect.Rect.Height / Math.Max(1, rows), maxHeight);
        var platformWidth = PlatformWidth(rect.Rect.Width);
        var topGaps = AdjustTool.CupGaps(settings?.CupTopGaps ?? []);
        var topGap = rows - 1 < topGaps.Length ? topGaps[rows - 1] : topGaps.LastOrDefault();
        var platformPart = PlatformH / 2f * platformWidth / PlatformW;
        rowScale = Math.Clamp(rowHeight / (topGap + CupOriginH + platformPart), 0f, 1f);
        cupTopGap = topGap * rowScale;
        cupPlatformRectHeigh = platformPart * rowScale;
        SetPlatformSize(platformWidth, rowScale);
        SetCurCupSizeV(rowHeight, platformWidth, false);
        GameLog.LogGreen("RefreshCupSkin_RefreshCupSizeByCupHW2:{0}:{1}", cupHcupW_value.CurValue01, cupRealW);
        GameLog.LogGreen("{0}:{1}", cupPlatformWH_value.CurValue01, cupPlatformWH_value.CurValue02);
        GameLog.LogGreen("SetCupPlatForm:{0}:{1}", cupPointWH_value.CurValue01, cupPointWH_value.CurValue02);
        for (var r = 0; r < rows; r++)
        {
            if (!PropUseGuideUICtrl.loadGuideLving && r < cupPlatformItems.Count && cupPlatformItems[r].Transform.Parent == rect)
            {
                SetupPlatformRow(cupPlatformItems[r], r);
                cupPlatformItems[r].SceneObject.SetActive(true);
            }
            else
            {
                pieces.SpawnPlatform(OnPlatformSpawned);
            }
        }
        if (PropUseGuideUICtrl.loadGuideLving)
            return;
        for (var r = rows; r < cupPlatformItems.Count; r++)
            cupPlatformItems[r].SceneObject.SetActive(false);
    }

    private void OnPlatformSpawned(CupPlatformItem? platform)
    {
        if (platform is null)
            return;
        platform.SceneObject.SetActive(false);
        // The tutorial's one row is its own: the level's rows, positions and platforms stay as they are.
        if (PropUseGuideUICtrl.loadGuideLving)
        {
            PropUseGuideUICtrl.platformItem = platform;
            SetupPlatformRow(platform, 0);
            platform.SceneObject.SetActive(true);
            return;
        }
        cupPlatformItems.Add(platform);
        SetupPlatformRow(platform, cupPlatformItems.Count - 1);
        platform.SceneObject.SetActive(true);
    }

    private void SetupPlatformRow(CupPlatformItem platform, int r)
    {
        if (boardRect is null)
            return;
        var rect = platform.RectTransform;
        platform.SceneObject.Name = "CupPlatformItem" + r;
        rect.SetParent(boardRect, false);
        rect.LocalPosition = Vector3.Zero;
        rect.LocalRotation = Quaternion.Identity;
        rect.LocalScale = Vector3.One;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(cupPlatformWH_value.CurValue01, rowHeight);
        platform.CupContentWidth = boardRect.Rect.Width * 0.84f;
        var count = cupsPerRow is { } rows && r < rows.Length ? rows[r] : 0;
        var positions = RowPositions(count, rect.SizeDelta.X);
        var tutorial = PropUseGuideUICtrl.loadGuideLving;
        if (tutorial)
            PropUseGuideUICtrl.guideInitPos = positions ?? [];
        else if (targetInitPos is not null && r < targetInitPos.Length)
            targetInitPos[r] = positions;
        var h = rect.SizeDelta.Y;
        var rowCount = tutorial ? 1 : targetInitPos?.Length ?? 1;
        var spacing = RowSpacing(rowCount, h);
        // The rows stand centred in the area as one block (a single row in its middle).
        var top = Math.Max(0f, (boardRect.Rect.Height - rowCount * h - (rowCount - 1) * spacing) / 2f);
        rect.AnchoredPosition = new Vector2(0f, -(top + h / 2f + (h + spacing) * r));
        platform.SetData(positions ?? []);
    }

    /// <summary>
    /// The platform width on a board area <paramref name="areaWidth"/> wide: the design's 1044 of 1080, as the same
    /// share of a narrower area (a tall phone's canvas), so platforms and cups keep a margin to the screen's edges.
    /// The tutorial's platform spans its area.
    /// </summary>
    public float PlatformWidth(float areaWidth) =>
        PropUseGuideUICtrl.loadGuideLving ? areaWidth : Math.Min(PlatformW, areaWidth * PlatformW / DesignScreenW);

    /// <summary>
    /// The space between two rows: the top gap where the board area has room for it, else what is left. Each row keeps
    /// its own top gap above its cups, so rows of the area's full share stand flush and the last one ends inside the area
    /// instead of reaching into the prop bar.
    /// </summary>
    public float RowSpacing(int rows, float rowH)
    {
        if (rows < 2 || boardRect is null)
            return 0f;
        return Math.Clamp((boardRect.Rect.Height - rows * rowH) / (rows - 1), 0f, cupTopGap);
    }

    /// <summary>The rest positions of a row of <paramref name="count"/> cups, one cup width and gap apart; a lone cup is centred.</summary>
    public Vector2[]? RowPositions(int count, float rowWidth)
    {
        if (count == 1)
            return [new Vector2(rowWidth / 2f, -cupHcupW_value.CurValue01 / 2f)];
        var gap = PropUseGuideUICtrl.loadGuideLving ? GetCurCupGapValue(PropUseGuideUICtrl.cupGapIndex) : cupHorGap;
        return UtilityHelper.GetTargetPosMidDif(count, rowWidth, cupRealW + gap, CurCupSideGap, cupHcupW_value.CurValue01);
    }

    /// <summary>Places the cups and platform spots of a loaded level again (after a cup skin change).</summary>
    public void RelayoutCups()
    {
        if (!LevelControl.I.levelLoadCom || cupsPerRow is null || cupItemCtrls.Count == 0 || targetInitPos is null)
            return;
        var next = 0;
        for (var r = 0; r < cupsPerRow.Length && r < cupPlatformItems.Count && r < targetInitPos.Length; r++)
        {
            var platform = cupPlatformItems[r];
            var positions = RowPositions(cupsPerRow[r], platform.RectTransform.SizeDelta.X) ?? [];
            targetInitPos[r] = positions;
            for (var k = 0; k < cupsPerRow[r] && next < cupItemCtrls.Count; k++, next++)
            {
                if (k < positions.Length)
                    cupItemCtrls[next]?.SetInitPos(positions[k]);
            }
            platform.SetPoints(positions);
        }
    }

    /// <summary>A cup skin change: a lifted selected cup is put back, the sizes follow the new skin and the cups are placed again.</summary>
    public void RefreshCupSkin()
    {
        ResetSelectedCup();
        RefreshCupSkinSize(CurCupSkinId);
        if (!LevelControl.I.levelLoadCom || boardRect is null)
            return;
        cupsPerRow = cups;
        SetCurCupSizeV(rowHeight, cupPlatformWH_value.CurValue01, true);
        GameLog.LogGreen("RefreshCupSkin_RefreshCupSizeByCupHW1:{0}:{1}", cupHcupW_value.CurValue01, cupRealW);
        SetCurCupSizeVByCupH(cupHcupW_value.CurValue01);
        // The classic settlement unlocks cups over the finished board: it stays where it was until the next level.
        if (Flow.HoldsBoardLayout)
            return;
        RelayoutCups();
        foreach (var cup in cupItemCtrls)
        {
            if (cup is { CurCupIsIdelState: true })
                cup.RelayBalls();
        }
    }

    /// <summary>Before the add-cup prop places its cup: the rows now include it and the sizes are fitted again.</summary>
    public void AddCupPrepare()
    {
        cupsPerRow = cups;
        SetCurCupSizeV(rowHeight, cupPlatformWH_value.CurValue01, true);
        SetCurCupSizeVByCupH(cupHcupW_value.CurValue01);
    }

    /// <summary>Returns every platform view.</summary>
    public void RecycleCupPlatforms()
    {
        foreach (var platform in cupPlatformItems)
            platform.Recycle();
        cupPlatformItems.Clear();
    }

    /// <summary>Reads the animation values once; a speed of 0 or less could never finish a move and is replaced.</summary>
    private void ReadAnimSettings() => _anim = AdjustTool.Anim(BoardAnimSettings.Read(ConfigMgr.Instance.settingConfig));
}
