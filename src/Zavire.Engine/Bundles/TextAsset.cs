using System.Text;

namespace Zavire.Engine;

/// <summary>A text or binary blob from a bundle (tables, language files, raw data).</summary>
public sealed class TextAsset(string name, byte[] bytes) : EngineObject(name)
{
    public byte[] Bytes { get; } = bytes;

    /// <summary>The bytes as UTF-8, without a leading byte-order mark.</summary>
    public string Text => new UTF8Encoding(false).GetString(Bytes).TrimStart('\uFEFF');
}
