using System.Numerics;
using Zavire.Framework.Kernel;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Settlement;

namespace Zavire.Game.Features.Ranking;

/// <summary>
/// The rolling list's rank row: carries one <see cref="RankItem_gs"/> view. Made-up rows roll with the list; the
/// player's own row stays where it is and only counts its place down as rows pass.
/// </summary>
public class RankItemMono : CircleListItemMono
{
    public RankItem_gs? rankItem;

    /// <summary>The bound view's place; 0 without a view.</summary>
    public int RankIndex => rankItem?.rankIndex ?? 0;

    /// <summary>One row down, then the shown place + 1.</summary>
    public override void MoveToNext(float time)
    {
        base.MoveToNext(time);
        SetRank(RankIndex + 1);
    }

    protected override void Update()
    {
        if (rankItem is { isPlayer: false })
            base.Update();
    }

    public override void ShowItemData(HeDataType entry)
    {
        if (entry is RankRowEntry row)
            rankItem?.RefreshDataShow(row);
        else
            rankItem?.RefreshDataShow(entry.data_str);
    }

    /// <summary>Binds a made-up row's view.</summary>
    public void BindItem(RankItem_gs view)
    {
        rankItem = view;
        view.SetData(BigInteger.Zero, false, 0, 0);
    }

    /// <summary>Binds the player's row: its gains and final place, and its entry shown through the list.</summary>
    public void BindItem(RankItem_gs view, BigInteger gain, HeDataType entry, bool isPlayer, int finalRank, int rankUp, CircleListCtrlMono? listCtrl)
    {
        rankItem = view;
        view.SetData(gain, isPlayer, finalRank, rankUp);
        ObjBindItemMonoCtrl(entry, listCtrl);
    }

    public void SetRank(int place) => rankItem?.SetRank(place);

    /// <summary>The place − 1: the player's place counts down as rows pass.</summary>
    public void UpRank() => SetRank(RankIndex - 1);

    public void PlaySpecialShowAnim(float scale, float y, bool jumpToFinal, Action? onDone) =>
        rankItem?.PlaySpecialShowAnim(scale, y, jumpToFinal, onDone);

    /// <summary>Freezes the list, recycles the view and gives the object back to the level's pool.</summary>
    public void Recycle()
    {
        if (ctrlMono is not null)
            ctrlMono.isStartSlider = false;
        rankItem?.Recycle();
        rankItem = null;
        ControlBase<LevelControl>.I.normalPool?.UnSpawn(SceneObject);
    }
}
