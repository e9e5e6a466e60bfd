using System.Text;
using Zavire.Game.Common;
using Zavire.Game.Pour;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Props;

/// <summary>The undo prop: the stack of pour records, one text per pour ("from_to_count_colour_type"). Main thread.</summary>
// Incomplete: records steps only; reading one back, buttons and counts land with the props.
public class RevoItemControl : MainFunPropControl<RevoItemControl>
{
    private readonly StringBuilder _record = new(16);

    public RevoItemControl() : base(UtilityConst.ItemType.Revoca)
    {
    }

    protected override int UnlockLevel(SettingConfig settings) => 1;

    protected override int InitNum(SettingConfig settings) => settings.PreLevelFreeRevoNum;

    /// <summary>The undo history, newest record on top.</summary>
    public readonly Stack<string> cupStepRecoder = new();

    /// <summary>Pushes the record of one pour: the five decimal fields joined by "_".</summary>
    public void RecodeCupStep(int from, int to, int count, int colour, PushWaterType type)
    {
        const char separator = '_';
        _record.Clear()
            .Append(from).Append(separator)
            .Append(to).Append(separator)
            .Append(count).Append(separator)
            .Append(colour).Append(separator)
            .Append((int)type);
        var text = _record.ToString();
        GameLog.LogGreen("记录步骤：{0}", text);
        cupStepRecoder.Push(text);
    }
}
