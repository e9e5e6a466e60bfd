/*
 * Two models that differ only in type name, which also serves as their data key; each keeps one
 * JSON text and falls back to the default when the local file or the server gives none.
 */
using Zavire.Framework.Storage;

namespace Zavire.Tests.Framework.Net.Sync;

/// <summary>A synchronised model whose whole record is one JSON text.</summary>
public abstract class NoteModel : DataManagerBase
{
    public const string Default = """{"n":0}""";

    public string Text = Default;

    public override void OnInit() => Text = ReadLocalData() is { Length: > 0 } text ? text : Default;

    public override void OnSave() => SaveLocalData(Text);

    public override void OnRelease()
    {
    }

    public override void UpdateDataCallBack(string json) => Text = json.Length > 0 ? json : Default;
}

public sealed class AlphaModel : NoteModel
{
}

public sealed class BetaModel : NoteModel
{
}
