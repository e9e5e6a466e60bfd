using Zavire.Framework.Resources.Classic;
using Zavire.Framework.UI;
using Zavire.Game.Screens;
using Zavire.Game.Screens.Toolkit;
using Zavire.Testing;
using Zavire.Tests.Framework.UI;

namespace Zavire.Tests.Game.Screens.Popups;

/// <summary>The window manager with the game's committed templates of the given windows under "UI/MainMenu/".</summary>
internal static class PopupWorld
{
    public static UIWorld Start(params Type[] windows) => Start(static _ => { }, windows);

    /// <summary>As <see cref="Start(Type[])"/>, with <paramref name="before"/> adding test windows before the start.</summary>
    public static UIWorld Start(Action<UIWorld> before, params Type[] windows)
    {
        var world = new UIWorld(1080, 1920);
        before(world);
        GameWindows.RegisterAll();
        ToolkitComponentTypes.EnsureRegistered();
        foreach (var type in windows)
        {
            var path = RepoFolder.Combine("content", "UI", GameWindows.ScreenFolder, type.Name + ".prefab");
            world.Classic.WithTemplate(ResourceKeys.Template("UI/" + GameWindows.ScreenFolder + "/" + type.Name), type.Name, File.ReadAllText(path));
        }
        return world.Start();
    }

    /// <summary>The live window of the class, or none.</summary>
    public static T? Live<T>(this UIWorld world) where T : BaseUI => world.UI.GetUI<T>();
}
