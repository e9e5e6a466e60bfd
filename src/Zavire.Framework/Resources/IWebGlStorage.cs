namespace Zavire.Framework.Resources;

/// <summary>The mini-game host's key-value store, as the file utilities reach it; the SDK layer's host SDK is one.</summary>
public interface IWebGlStorage
{
    /// <summary>Stores the text under the key, kept across runs.</summary>
    void WebGlSetStringSync(string? key, string? value);

    /// <summary>The text stored under the key, or <paramref name="defaultValue"/> when there is none.</summary>
    string? WebGlGetStringSync(string? key, string? defaultValue);
}
