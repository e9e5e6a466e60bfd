namespace Zavire.Engine;

/// <summary>A clipboard that lives in the process: what is copied can be pasted back in this run only.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string _text = "";

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }
}
