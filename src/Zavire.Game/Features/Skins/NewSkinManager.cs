using System.Text.Json;
using Zavire.Framework.Storage;

namespace Zavire.Game.Features.Skins;

/// <summary>
/// The saved data model of one skin kind; its file is named after the concrete manager's class. Changes live in
/// memory until the data pool's save points. Main thread.
/// </summary>
public abstract class NewSkinManager<T> : DataManagerBase where T : NewSkinData, new()
{
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    /// <summary>The record, owned.</summary>
    public T date = new();

    /// <summary>Reads the saved record; with none, or one that cannot be read (reported), a new record from <see cref="InitDefaultData"/>.</summary>
    public override void OnInit()
    {
        var read = ParseSaved<T>(ReadLocalData(), s_json, "使用默认皮肤");
        if (read is null)
        {
            date = new T();
            InitDefaultData();
        }
        else
        {
            date = read;
        }
        date.curUnlockSkinIds = date.curUnlockSkinIds is null ? [date.curUseSkinId] : date.curUnlockSkinIds.Distinct().ToList();
    }

    public override void OnSave() => SaveLocalData(JsonSerializer.Serialize(date, s_json));

    public override void OnRelease()
    {
    }

    /// <summary>Fills a new record; each kind's manager puts its first skin in use.</summary>
    public virtual void InitDefaultData()
    {
    }
}
