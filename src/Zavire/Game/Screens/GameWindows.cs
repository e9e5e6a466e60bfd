using Zavire.Framework.UI;

namespace Zavire.Game.Screens;

/// <summary>
/// The game's window classes, each with its template folder below "UI/": the one list <see cref="UIModule.Open"/>
/// resolves and the template contract test walks. A screen adds its line here when its template lands.
/// </summary>
public static class GameWindows
{
    /// <summary>The folder of the game's main screens and popups.</summary>
    public const string MainMenu = "MainMenu";

    public static void RegisterAll()
    {
    }
}
