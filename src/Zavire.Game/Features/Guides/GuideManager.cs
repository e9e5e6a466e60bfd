using System.Text.Json;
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
    public override void OnInit() => UpdateDataCallBack(ReadLocalData());

    /// <summary>A text from the server or, after a change of user, that user's file: the record it holds, or a fresh one.</summary>
    public override void UpdateDataCallBack(string json) => guideData = ParseSaved<GuideData>(json, s_json, "使用新数据") ?? new GuideData();

    public override void OnSave() => SaveLocalData(JsonSerializer.Serialize(guideData, s_json));

    public override void OnRelease()
    {
    }
}
