using System.Text.Json;
using Zavire.Framework.Storage;
using Zavire.Game.Common;

namespace Zavire.Game.Levels;

/// <summary>The saved data model of the level progress; its file is named after the class.</summary>
[ModelRegister(GameInfo.AppName)]
public class LevelManager : DataManagerBase
{
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    public LevelSaveData saveData = LevelSaveData.NewPlayer();

    /// <summary>Reads the saved record; with nothing saved yet, or a record that cannot be read (reported), a new player's.</summary>
    public override void OnInit()
    {
        var text = ReadLocalData();
        saveData = ParseSaved<LevelSaveData>(text, s_json, "使用新玩家数据") ?? LevelSaveData.NewPlayer();
    }

    /// <summary>A text from the server or, after a change of user, that user's file: the record it holds, or a new player's.</summary>
    public override void UpdateDataCallBack(string json) =>
        saveData = ParseSaved<LevelSaveData>(json, s_json, "使用新玩家数据") ?? LevelSaveData.NewPlayer();

    public override void OnSave() => SaveLocalData(JsonSerializer.Serialize(saveData, s_json));

    public override void OnRelease()
    {
    }
}
