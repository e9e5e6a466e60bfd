using System.Globalization;
using System.Text;
using Zavire.Framework.Logging;
using Zavire.Game.Common;
using Zavire.Game.Pour;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Props;

/// <summary>The undo prop: the stack of pour records, one text per pour ("from_to_count_colour_type"), and the undo of
/// the newest. Main thread.</summary>
public class RevoItemControl : MainFunPropControl<RevoItemData>
{
    private const char Separator = '_';

    // A level's pours repeat a few records (a run back and forth between two cups), so each distinct record's text is
    // made once and shared: a pour then allocates nothing. Cleared past a bound so a long session cannot grow it.
    private const int MaxSharedRecords = 4096;
    private readonly Dictionary<(int From, int To, int Count, int Colour, PushWaterType Type), string> _records = new();
    private readonly StringBuilder _record = new(16);

    // The last record read was refused: that use takes no count.
    private bool _refused;

    public RevoItemControl() : base(UtilityConst.ItemType.Revoca, new RevoItemManager())
    {
    }

    /// <summary>The undo history of the level being played, newest record on top.</summary>
    /// <remarks>Sized for a long level's pours, so the stack does not grow in a pour's frame; it keeps its size across levels.</remarks>
    public readonly Stack<string> cupStepRecoder = new(256);

    protected override void InitPropData()
    {
        base.InitPropData();
        var settings = ConfigMgr.Instance.settingConfig;
        Configure(1, settings?.PreLevelFreeRevoNum ?? 0, settings?.AddRevoNumByAD ?? 0, false, 1001, "qpx_yx_cehui");
        cupStepRecoder.Clear();
        CheckUnlockItem();
    }

    /// <summary>Pushes the record of one pour: the five decimal fields joined by "_".</summary>
    public void RecodeCupStep(int from, int to, int count, int colour, PushWaterType type)
    {
        var text = RecordText(from, to, count, colour, type);
        GameLog.LogGreen("记录步骤：{0}", text);
        cupStepRecoder.Push(text);
    }

    private string RecordText(int from, int to, int count, int colour, PushWaterType type)
    {
        var key = (from, to, count, colour, type);
        if (_records.TryGetValue(key, out var text))
            return text;
        if (_records.Count >= MaxSharedRecords)
            _records.Clear();
        _record.Clear()
            .Append(from).Append(Separator)
            .Append(to).Append(Separator)
            .Append(count).Append(Separator)
            .Append(colour).Append(Separator)
            .Append((int)type);
        text = _record.ToString();
        _records.Add(key, text);
        return text;
    }

    /// <summary>With nothing to undo a toast says so and nothing is taken; during a completion display nothing happens.</summary>
    public override void UseDirect(int count, bool consume)
    {
        if (cupStepRecoder.Count == 0)
        {
            UtilityHelper.ShowToastTip(SingleClass<LangConfigHelper>.Instance.MainFunUI_RevocationAll, null);
            return;
        }
        if (Board.comCupComingIndexs.Count > 0)
            return;
        base.UseDirect(count, consume);
    }

    protected override bool ConsumeAfterOperate() => !_refused;

    protected override void PropOperate()
    {
        _refused = false;
        isUsing = true;
        ReadOneCupStep();
    }

    /// <summary>Pops the newest record and moves its balls back; a record that does not read is dropped, logged, and the use ends.</summary>
    public void ReadOneCupStep()
    {
        var step = cupStepRecoder.Pop();
        GameLog.LogGreen("读取步骤：" + step);
        var cups = Board.cupItemCtrls;
        _refused = !TryParse(step, out var from, out var to, out var moved, out var wasTap) || cups[from] is null || cups[to] is null;
        if (_refused)
        {
            UseOver();
            return;
        }
        var source = cups[from]!;
        var target = cups[to]!;
        target.CupTopRevocaTo(source, moved, wasTap);
        var tap = Hud.tapItemControl;
        GameLog.LogGreen("撤回一步:{0}:{1}", wasTap, isStartUse);
        if (wasTap && !tap.isStartUse)
            tap.UseDirect(1, false);
        source.pushWaterStrategy.RefreshParePushColorID(0);
        target.pushWaterStrategy.RefreshParePushColorID(0);
        source.ForceResetCupBalls(true);
        source.CheckCupIsCom(false);
        target.CheckCupIsCom(false);
        UseOver();
    }

    /// <summary>Reads one record; the first field that fails is named in one error line. Cup indexes must lie on the board.</summary>
    public static bool TryParse(string step, out int from, out int to, out int count, out bool wasTap)
    {
        from = to = count = 0;
        wasTap = false;
        var fields = step.Split(Separator);
        if (fields.Length != 5)
            return Refuse("ReadOneCupStep Error：步骤解析出错：", step);
        var cups = Board.cupItemCtrls.Count;
        if (!Whole(fields[0], out from) || from < 0 || from >= cups)
            return Refuse("ReadOneCupStep Error：倒水管子索引解析出错：", fields[0]);
        if (!Whole(fields[1], out to) || to < 0 || to >= cups)
            return Refuse("ReadOneCupStep Error：收水管子索引解析出错：", fields[1]);
        if (!Whole(fields[2], out count) || count < 0)
            return Refuse("ReadOneCupStep Error：操作水量解析出错：", fields[2]);
        if (!Whole(fields[3], out var colour) || colour <= 0)
            return Refuse("ReadOneCupStep Error：颜色ID解析出错：", fields[3]);
        if (!Whole(fields[4], out var type))
            return Refuse("ReadOneCupStep Error：倒水类型解析出错：", fields[4]);
        wasTap = type == (int)PushWaterType.TapPush;
        return true;
    }

    private static bool Whole(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    private static bool Refuse(string what, string text)
    {
        CLog.Error(what + text);
        return false;
    }
}
