using Zavire.Engine;

namespace Zavire.Framework.Resources;

/// <summary>
/// The mini-game host's key-value store where no host runs (the desktop): texts by key in one JSON file of the data
/// folder, written at each store so that nothing is lost when the run ends without a quit.
/// </summary>
public sealed class DataFolderWebGlStorage : IWebGlStorage
{
    /// <summary>The file name inside the data folder.</summary>
    public const string FileName = "minigame-storage.json";

    private readonly PreferenceStore _store;

    public DataFolderWebGlStorage(EngineHost host) =>
        _store = new PreferenceStore(Path.Combine(host.Paths.PersistentDataPath, FileName), host.Log);

    public void WebGlSetStringSync(string? key, string? value)
    {
        if (key is null)
            return;
        _store.SetString(key, value ?? "");
        _store.Save();
    }

    public string? WebGlGetStringSync(string? key, string? defaultValue) =>
        key is not null && _store.HasKey(key) ? _store.GetString(key, defaultValue ?? "") : defaultValue;
}
