using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Features.Guides;
using Zavire.Game.Levels;

namespace Zavire.Game.Features.Props;

/// <summary>
/// The add-cup prop: one empty cup at the end of the board's last row, once per level. The level number is saved, so
/// the level keeps its extra cup when it is played again and the prop stays spent there. Main thread.
/// </summary>
public class AddCupItemControl : MainFunPropControl<AddCupItemData>
{
    // The count a use takes, given back when no cup could be placed; a cup that fails within the use takes none.
    private int _spent;
    private bool _operating;
    private bool _failed;

    public AddCupItemControl() : base(UtilityConst.ItemType.AddCup, new AddCupManager())
    {
    }

    /// <summary>The levels the prop was used in; the board lays such a level out with one more cup in its last row.</summary>
    public List<int> UseAddCupLevels => manager.data.useAddCupLevels;

    /// <summary>Whether the prop was used in the current level.</summary>
    public bool UsedInCurrentLevel => UseAddCupLevels.Contains(ControlBase<LevelControl>.I.CurLevelIndex);

    protected override void InitPropData()
    {
        base.InitPropData();
        Configure(1, 0, 0, true, 1002, "qpx_yx_jiaping");
        manager.data.useAddCupLevels ??= new List<int>();
        isUsing = isStartUse = UsedInCurrentLevel;
        CheckUnlockItem();
    }

    public override bool IsCanUseItem() => Board.CheckWaterOperateIsOver();

    public override void UseDirect(int count, bool consume)
    {
        _spent = consume ? count : 0;
        _failed = false;
        _operating = true;
        try
        {
            base.UseDirect(count, consume);
        }
        finally
        {
            _operating = false;
        }
    }

    protected override bool ConsumeAfterOperate() => !_failed;

    protected override void PropOperate() => AddOneCup();

    /// <summary>Asks the board's pieces for a cup view; it arrives in <see cref="OnAddCupSpawned"/>.</summary>
    public void AddOneCup() => Board.pieces.SpawnCup(OnAddCupSpawned);

    /// <summary>Places the new empty cup last in the last row and spreads that row's cups again.</summary>
    public void OnAddCupSpawned(ICupView? view)
    {
        var board = Board;
        if (view is null || board.cupItemCtrls.Count == 0 || board.cupItemCtrls[^1] is not { } last
            || board.cups is not { Length: > 0 } rowsBefore || last.cupItemData.lineIndex >= board.cupPlatformItems.Count)
        {
            view?.Recycle();
            GiveBack();
            return;
        }
        var row = last.cupItemData.lineIndex;
        var platform = board.cupPlatformItems[row];
        var n = rowsBefore[^1];
        RecodeAddCupLevel();
        board.AddCupPrepare();
        var positions = board.RowPositions(n + 1, platform.RectTransform.SizeDelta.X) ?? [];
        view.SetParentRow(platform.CupRow);
        var data = new CupItemData
        {
            index = board.cupItemCtrls.Count,
            waterDates = WaterString.Empty,
            lineIndex = row,
            initPos = positions.Length > 0 ? positions[^1] : default,
            waterNum = board.curLevelConfig?.Interface_cupWaterNum ?? last.cupItemData.waterNum,
        };
        view.SetData(data);
        // The lifted cups of the row are put back before they move to their new places.
        foreach (var cup in board.cupItemCtrls)
        {
            if (cup is not null && cup.cupItemData.lineIndex == row && !cup.CurCupIsIdelState)
                cup.isResetCup = true;
        }
        board.cupItemCtrls.Add(new CupItemCtrl(view, data));
        board.RelayoutCups();
        isUsing = true;
        Hud.CheckCurLevelIsHaveWay();
        // A forced guide starts again from its first step, so its hand follows the moved cups.
        var guide = ControlBase<GuideControl>.I;
        if (guide.IsForceGuideRunning)
        {
            guide.GuideOver(false);
            guide.CheckGuide(GuideConst.GuideStartType.Level, 1);
        }
    }

    /// <summary>Adds the current level to the saved list unless it is there.</summary>
    public void RecodeAddCupLevel()
    {
        var level = ControlBase<LevelControl>.I.CurLevelIndex;
        if (!UseAddCupLevels.Contains(level))
            UseAddCupLevels.Add(level);
    }

    // No cup could be placed: the use ends and what it took is returned, so neither the mask nor the loss stays.
    private void GiveBack()
    {
        CLog.Error("添加试管失败：没有可放置的试管，道具已退还");
        isUsing = false;
        isStartUse = false;
        if (_operating)
            _failed = true;
        else
            curHaveNum += _spent;
        _spent = 0;
    }
}
