/*
 * Starts the game with a changed native switch and checks that the legal links in the home
 * settings follow it while the feedback button stays.
 */
using System.Text.Json;
using Zavire.Engine;
using Zavire.Game.Screens.Settings;
using Zavire.NativeDesktop;

namespace Zavire.EndToEnd;

/// <summary>The home settings' service buttons follow the SDK's switches as the desktop native side answers them.</summary>
public sealed class HomeSettingsTests
{
    private static bool Active(string path) => SceneObject.Find(GameWorld.Root + "UIStory/HomeSettingUI/Panel/" + path) is { IsActiveInHierarchy: true };

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_legal_group_hides_when_the_sdk_closes_both_legal_switches(bool policies, bool shown)
    {
        var settings = new NativeDesktopSettings();
        // Must be set before the world is built, since the settings are handed over in its setup.
        settings.Switches["isShowPolicy"] = JsonSerializer.SerializeToElement(policies);
        using var world = new GameWorld(new WorldSetup { Native = settings });

        world.Open<HomeSettingUI>();

        Assert.Equal(shown, Active("objSdk"));
        // The links sit under objSdk, so hiding the group makes them inactive in the hierarchy
        // too.
        Assert.Equal(shown, Active("objSdk/texBtnPrivacy") && Active("objSdk/texBtnUseP"));
        Assert.True(Active("btnFeedBack"));
    }
}
