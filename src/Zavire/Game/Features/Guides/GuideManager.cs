using System.Text.Json;
using Zavire.Framework.Logging;
using Zavire.Framework.Storage;
using Zavire.Game.Common;

namespace Zavire.Game.Features.Guides;

/// <summary>The saved data model of the guides; its file is named after the class.</summary>
[ModelRegister(GameInfo.AppName)]
public class GuideManager : DataManagerBase
{
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    public GuideData guideData = new();

    /// <summary>Reads the saved record; nothing saved, or a record that cannot be read (reported), gives a fresh one.</summary>
    public override void OnInit() => guideData = Parse(ReadLocalData()) ?? new GuideData();

    public override void OnSave() => SaveLocalData(JsonSerializer.Serialize(guideData, s_json));

    public override void OnRelease()
    {
    }

    private GuideData? Parse(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return JsonSerializer.Deserialize<GuideData>(text, s_json);
        }
        catch (JsonException ex)
        {
            CLog.Error($"[{DataKey}]存档解析失败，使用新数据：{ex.Message}");
            return null;
        }
    }
}
