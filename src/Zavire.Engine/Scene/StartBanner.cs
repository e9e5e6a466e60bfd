using System.Numerics;

namespace Zavire.Engine;

/// <summary>
/// The engine's plain start scene: a clear colour and one line of text, drawn by the window backend.
/// </summary>
// Placeholder start scene until the game's own start scene exists.
public sealed class StartBanner : Component
{
    /// <summary>Name under which <see cref="RegisterScene"/> registers the start scene.</summary>
    public const string SceneName = "EngineStart";

    /// <summary>The line of text shown in the middle of the screen.</summary>
    public string Text { get; set; } = "Zavire";

    /// <summary>Background colour, RGBA from 0 to 1.</summary>
    public Vector4 ClearColor { get; set; } = new(0.13f, 0.36f, 0.55f, 1f);

    /// <summary>Text colour, RGBA from 0 to 1.</summary>
    public Vector4 TextColor { get; set; } = Vector4.One;

    /// <summary>Registers the start scene: one object holding a banner with <paramref name="text"/>.</summary>
    public static void RegisterScene(SceneManager scenes, string text = "Zavire") =>
        scenes.Register(SceneName, _ => new SceneObject(nameof(StartBanner)).AddComponent<StartBanner>().Text = text);

    /// <summary>The first active banner in the loaded scenes, or null.</summary>
    public static StartBanner? FindActive(SceneManager scenes)
    {
        foreach (var root in scenes.AllRoots())
        {
            var banner = root.GetComponentInChildren<StartBanner>();
            if (banner is not null && banner.IsActiveAndEnabled)
                return banner;
        }
        return null;
    }
}
