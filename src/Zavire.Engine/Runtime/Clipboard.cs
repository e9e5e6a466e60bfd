namespace Zavire.Engine;

/// <summary>The current host's clipboard: the registered <see cref="IClipboard"/>, or a <see cref="MemoryClipboard"/> made on first use.</summary>
public static class Clipboard
{
    public static string Text
    {
        get => For(EngineHost.RequireCurrent()).Text;
        set => For(EngineHost.RequireCurrent()).Text = value;
    }

    public static IClipboard For(EngineHost host) => host.Services.GetOrAdd<IClipboard>(() => new MemoryClipboard());
}
