using Zavire.Framework.UI;

namespace Zavire.Game.Screens;

/// <summary>
/// The game's window classes, each with its template folder below "UI/": the one list <see cref="UIModule.Open"/>
/// resolves and the template contract test walks. A screen adds its line here when its template lands, for example
/// <c>WindowRegistry.Register&lt;HomeUI&gt;("MainMenu")</c>, so its template is "UI/MainMenu/HomeUI" whatever its namespace.
/// </summary>
public static class GameWindows
{
    public static void RegisterAll()
    {
    }
}
