using System.Text;

namespace Zavire.Engine;

/// <summary>A text or binary blob from a bundle (tables, language files, raw data).</summary>
public sealed class TextAsset(string name, byte[] bytes) : EngineObject(name)
{
    public byte[] Bytes { get; } = bytes;

    /// <summary>The bytes as UTF-8, without a leading byte-order mark.</summary>
    /// <summary>Two bytes per character of the text, as the text is held once read.</summary>
    public override long MemorySize => 2L * Text.Length;

    public string Text => new UTF8Encoding(false).GetString(Bytes).TrimStart('\uFEFF');
}
