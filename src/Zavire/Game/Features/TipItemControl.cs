using Zavire.Framework.Core;
using Zavire.Game.Core;
using Zavire.Game.Screens;

namespace Zavire.Game.Features;

/// <summary>The hint prop.</summary>
// Incomplete: the hint's use lands with the props; this holds its state and the board snapshot.
public class TipItemControl : MainFunPropControl<TipItemControl>
{
    public TipItemControl() : base(UtilityConst.ItemType.TipItem)
    {
    }

    protected override int UnlockLevel(SettingConfig settings) => settings.tipShowCondition;

    protected override int InitNum(SettingConfig settings) => settings.PreLevelFreeTipsNum;

    /// <summary>Ends the hint's use, then runs the dead-end check.</summary>
    public override void UseOver()
    {
        base.UseOver();
        SingleClass<MainFunUICtrl>.Instance.CheckCurLevelIsHaveWay();
    }

    /// <summary>The board: one colour list per cup (bottom ball first) and one water string per cup; <paramref name="valid"/>
    /// is false when some colour's ball count is not a whole multiple of the level's cup capacity.</summary>
    public List<List<int>> GetCurCupsList(out bool valid, out string[] texts)
    {
        var cups = SingleClass<CupCtrl>.Instance.cupItemCtrls;
        var counts = new Dictionary<int, int>();
        var lists = new List<List<int>>(cups.Count);
        texts = new string[cups.Count];
        for (var i = 0; i < cups.Count; i++)
        {
            var text = WaterString.Empty;
            lists.Add(cups[i]?.GetWaterInfoList(counts, out text) ?? []);
            texts[i] = text;
        }
        var capacity = ControlBase<LevelControl>.I.curLevelConfig?.Interface_cupWaterNum ?? 0;
        valid = capacity > 0 && counts.Values.All(n => n % capacity == 0);
        return lists;
    }
}
