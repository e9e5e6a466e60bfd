using Zavire.Engine.Audio;

namespace Zavire.Desktop;

/// <summary>Gives the plain start scene its key-press sound from the "sounds" folder beside the program.</summary>
public static class StartSceneSound
{
    public const string FileName = "blip.wav";

    /// <summary>Adds the sound to the start banner's object; a missing or broken file is logged and the scene stays silent.</summary>
    public static void Attach(EngineHost host, string? folder = null)
    {
        var path = Path.Combine(folder ?? Path.Combine(AppContext.BaseDirectory, "sounds"), FileName);
        var banner = StartBanner.FindActive(host.Scenes);
        if (banner is null)
            return;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            host.Log.Error($"Start sound {path} could not be read: {ex.Message}");
            return;
        }
        if (AudioClip.Decode(FileName, bytes) is { } clip)
            banner.SceneObject.AddComponent<KeyPressSound>().Clip = clip;
    }
}
