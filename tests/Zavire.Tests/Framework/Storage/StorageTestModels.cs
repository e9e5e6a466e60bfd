using Zavire.Framework.Serialization;
using Zavire.Framework.Storage;

namespace Zavire.Tests.Framework.Storage;

/// <summary>A saved model of the storage tests' game: a level that starts at 1.</summary>
[ModelRegister(StorageWorld.GameName)]
public sealed class ProgressModel : DataManagerBase
{
    public sealed class Record
    {
        public int Level = 1;
    }

    public Record Data { get; private set; } = new();

    public override void OnInit() => Data = Json.ToObject<Record>(ReadLocalData()) ?? new Record();

    public override void OnSave() => SaveLocalData(Json.ToJson(Data));

    public override void OnRelease() => Data = new Record();
}

/// <summary>A shared-folder model of the same game.</summary>
[ModelRegister(StorageWorld.GameName, false)]
public sealed class SharedModel : DataManagerBase
{
    public string Text = "";

    public override void OnInit() => Text = ReadLocalData();

    public override void OnSave() => SaveLocalData(Text);

    public override void OnRelease()
    {
    }
}

/// <summary>A model of another game of the collection: never created here.</summary>
[ModelRegister("AnotherGame")]
public sealed class OtherGameModel : DataManagerBase
{
    public override void OnInit()
    {
    }

    public override void OnSave() => SaveLocalData("other");

    public override void OnRelease()
    {
    }
}

/// <summary>Registered by hand only; its save always fails.</summary>
public sealed class FailingModel : DataManagerBase
{
    public override void OnInit()
    {
    }

    public override void OnSave() => throw new InvalidOperationException("broken model");

    public override void OnRelease()
    {
    }
}
