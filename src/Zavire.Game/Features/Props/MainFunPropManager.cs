using System.Text.Json;
using Zavire.Framework.Storage;

namespace Zavire.Game.Features.Props;

/// <summary>The saved data model of one prop: one JSON object of the record's fields, in a file named after the model class.</summary>
public abstract class MainFunPropManager<T> : DataManagerBase where T : MainFunPropData, new()
{
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    public T data = new();

    /// <summary>Reads the saved record; with none, or one that cannot be read (reported), a fresh record set up by <see cref="Init"/>.</summary>
    public override void OnInit()
    {
        if (ParseSaved<T>(ReadLocalData(), s_json, "使用新数据") is { } saved)
        {
            data = saved;
            // A hand-edited or damaged count never goes below zero.
            data.curHaveNum = Math.Max(0, data.curHaveNum);
            return;
        }
        data = new T();
        Init();
    }

    /// <summary>The set-up of a fresh record.</summary>
    protected virtual void Init()
    {
    }

    public override void OnSave() => SaveLocalData(JsonSerializer.Serialize(data, s_json));

    public override void OnRelease()
    {
    }
}
