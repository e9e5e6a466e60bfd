using System.Text.Json;
using Zavire.Framework.Storage;
using Zavire.Game.Common;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Gift;

/// <summary>The saved data model of the special gift, one JSON object under its class name.</summary>
[ModelRegister(GameInfo.AppName)]
public class SpecialGiftUIManager : DataManagerBase
{
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    public SpecialGiftUIData giftData = new();

    /// <summary>Reads the saved record; nothing saved, or a record that cannot be read (reported), gives a fresh one.</summary>
    public override void OnInit() => giftData = Parse(ReadLocalData()) ?? SpecialGiftUIData.Fresh(ConfigMgr.Instance.settingConfig);

    public override void OnSave() => SaveLocalData(JsonSerializer.Serialize(giftData, s_json));

    public override void OnRelease()
    {
    }

    private SpecialGiftUIData? Parse(string text)
    {
        var data = ParseSaved<SpecialGiftUIData>(text, s_json, "使用新数据");
        if (data is not null)
            data.curTimeCount = Math.Max(0, data.curTimeCount);
        return data;
    }
}
