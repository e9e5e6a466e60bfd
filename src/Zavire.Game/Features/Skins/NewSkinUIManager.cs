using System.Text.Json;
using Zavire.Framework.Storage;
using Zavire.Game.Common;

namespace Zavire.Game.Features.Skins;

/// <summary>The saved model of the skins screen; changes reach the file at the data pool's save points. Main thread.</summary>
[ModelRegister(GameInfo.AppName)]
public class NewSkinUIManager : DataManagerBase
{
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    /// <summary>The record, owned.</summary>
    public NewSkinUIData data = new();

    /// <summary>Reads the saved record; with none, or one that cannot be read (reported), a new record of zeros.</summary>
    public override void OnInit()
    {
        data = ParseSaved<NewSkinUIData>(ReadLocalData(), s_json, "使用新记录") ?? new NewSkinUIData();
        // A hand-edited or damaged record must not start a negative count or cooldown.
        if (data.skinUIClickAdBtnNum < 0)
            data.skinUIClickAdBtnNum = 0;
        if (data.curTimeCount < 0)
            data.curTimeCount = 0;
    }

    public override void OnSave() => SaveLocalData(JsonSerializer.Serialize(data, s_json));

    public override void OnRelease()
    {
    }
}
