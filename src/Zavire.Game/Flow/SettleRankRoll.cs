using System.Collections;
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Utilities;
using Zavire.Game.Common;
using Zavire.Game.Features.Ranking;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Settlement;
using Zavire.Game.Tables;

namespace Zavire.Game.Flow;

/// <summary>
/// The settlement's rank roll: the climb of a first clear, the made-up rows around the old and the new place, the
/// seven pooled rows (six list rows and the player's), the player's row growing over its old place while the list
/// rolls, and the settle onto the new place. Rows that arrive after the roll was dropped go back to the pool.
/// </summary>
internal sealed class SettleRankRoll
{
    public const int VisibleRows = 5;

    /// <summary>List rows plus the player's row.</summary>
    public const int SpawnedRows = VisibleRows + 2;

    public const float RowGap = 20f;

    private readonly NewGameSettleUICtrl _settle;
    private readonly List<RankItemMono> _rows = new();
    private RankItemMono? _player;
    private CircleListCtrlMono? _list;
    private Queue<HeDataType>? _queue;
    private int _generation;
    private int _arrived;
    private int _curRank;
    private BigInteger _curScore;

    public SettleRankRoll(NewGameSettleUICtrl settle) => _settle = settle;

    /// <summary>The list rows, then the player's row once it has arrived.</summary>
    public IReadOnlyList<RankItemMono> Rows => _rows;

    public RankItemMono? Player => _player;

    /// <summary>The routine: computes the climb and the queue, then asks the level's pool for the rows, one a frame.</summary>
    public IEnumerator Run(CircleListCtrlMono list, DymicRankInfo rankInfo)
    {
        Recycle();
        var generation = _generation;
        _list = list;
        _settle.listCanShowNum = VisibleRows;
        Climb();
        _queue = rankInfo.InitRandomRankInfo(VisibleRows, _settle.lastRank, _settle.lastScore, _curRank, _curScore);
        GameLog.LogGreen("InitRankList:{0}", _queue.Count);
        var pool = ControlBase<LevelControl>.I.normalPool;
        if (pool is null)
        {
            CLog.Error("排行榜：共享对象池不存在");
            yield break;
        }
        for (var i = 0; i < SpawnedRows; i++)
        {
            pool.Spawn(UtilityConst.ABPATH.RankItem, row => OnRowSpawned(row, generation));
            yield return WaitEndOfFrame.Instance;
        }
    }

    /// <summary>Every row back to the pool; rows still on their way go back when they arrive.</summary>
    public void Recycle()
    {
        _generation++;
        _arrived = 0;
        foreach (var row in _rows)
            row.Recycle();
        _rows.Clear();
        _player?.Recycle();
        _player = null;
        if (_list.IsAlive())
        {
            _list.AddMoveStopEventListener(null);
            _list.AddShowNewDataEventListener(null);
        }
        _list = null;
    }

    private void Climb()
    {
        var rank = ControlBase<RankControl>.I;
        _settle.lastRank = rank.CurPlayerRank;
        if (_settle.IsLevelUp)
        {
            var climb = ConfigHelper.GetRandomRankDownNum(rank.CurPlayerRank);
            if (rank.CurPlayerRank - climb <= 0)
            {
                rank.CurPlayerRank = 1;
                _settle.lastRank = climb + 1;
            }
            else
            {
                rank.CurPlayerRank -= climb;
            }
        }
        _curRank = rank.CurPlayerRank;
        _curScore = rank.CurPlayerScore;
        GameLog.LogGreen("lastRank:" + _settle.lastRank);
        GameLog.LogGreen("lastScore:" + BigNumExtension.BigToString(_settle.lastScore));
        GameLog.LogGreen("curRank:" + _curRank);
        GameLog.LogGreen("curScore:" + BigNumExtension.BigToString(_curScore));
        GameLog.LogGreen("upRank:" + (_settle.lastRank - _curRank));
    }

    private void OnRowSpawned(SceneObject? obj, int generation)
    {
        if (obj is null)
            return;
        if (generation != _generation || !_list.IsAlive())
        {
            ControlBase<LevelControl>.I.normalPool?.UnSpawn(obj);
            return;
        }
        var mono = obj.GetComponent<RankItemMono>() ?? obj.AddComponent<RankItemMono>();
        var view = new RankItem_gs();
        view.InstantiateNoNewItem(obj);
        if (++_arrived < SpawnedRows)
        {
            mono.BindItem(view);
            _rows.Add(mono);
            return;
        }
        _player = mono;
        view.KeepPlaceTexts(_curRank, _settle.lastRank);
        var entry = new RankRowEntry(ControlBase<RankControl>.I.GetCurPlayerRankInfo(_settle.lastRank, _curScore));
        mono.BindItem(view, _curScore - _settle.lastScore, entry, true, _curRank, _settle.lastRank - _curRank, _list);
        Start(_list, mono);
    }

    private void Start(CircleListCtrlMono list, RankItemMono player)
    {
        list.AddMoveStopEventListener(Finish);
        list.AddShowNewDataEventListener(player.UpRank);
        list.SetInitData(_settle.sliderMaxT, _settle.perSliderT, RowGap);
        list.InitItems(_rows.ConvertAll(r => (CircleListItemMono)r), _queue, false);
        var rect = player.RectTransform;
        if (rect is not null)
        {
            rect.SetParent(list.Transform, false);
            rect.SetAsLastSibling();
            if (_rows.Find(r => r.RankIndex == _settle.lastRank)?.RectTransform is { } over)
                CopyLayout(over, rect);
        }
        _settle.loadRankItemCom = true;
        if (_queue is not { Count: > 0 })
        {
            Finish();
            return;
        }
        player.PlaySpecialShowAnim(_settle.playerItemScaleV, rect?.AnchoredPosition.Y ?? 0f, false, list.StartMove);
    }

    // The player's row lands on the list row of the new place while every row from there down makes room.
    private void Finish()
    {
        if (_player is not { } player)
            return;
        player.SetRank(_curRank);
        foreach (var row in _rows)
        {
            if (row.RankIndex == _curRank && row.RectTransform is { } target)
                player.PlaySpecialShowAnim(1f, target.AnchoredPosition.Y, true, null);
            if (row.RankIndex >= _curRank)
                row.MoveToNext(_settle.moveDownOneT);
        }
    }

    private static void CopyLayout(RectTransform from, RectTransform to)
    {
        to.AnchorMin = from.AnchorMin;
        to.AnchorMax = from.AnchorMax;
        to.Pivot = from.Pivot;
        to.AnchoredPosition = from.AnchoredPosition;
        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;
        to.SizeDelta = from.SizeDelta;
    }
}
