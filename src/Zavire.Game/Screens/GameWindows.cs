using Zavire.Framework.UI;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Home;
using Zavire.Game.Screens.InGame;
using Zavire.Game.Screens.LevelSelect;
using Zavire.Game.Screens.Popups;
using Zavire.Game.Screens.Race;
using Zavire.Game.Screens.Rewards;
using Zavire.Game.Screens.Settings;
using Zavire.Game.Screens.Settlement;
using Zavire.Game.Screens.Skins;

namespace Zavire.Game.Screens;

/// <summary>
/// The game's window classes, each with its template folder below "UI/": the one list <see cref="UIModule.Open"/>
/// resolves and the template contract test walks. A screen adds its line here when its template lands, so its
/// template is "UI/MainMenu/&lt;Class&gt;" whatever its namespace.
/// </summary>
public static class GameWindows
{
    /// <summary>The template folder of the game's screens, under "UI/".</summary>
    public const string ScreenFolder = "MainMenu";

    public static void RegisterAll()
    {
        // Home, settings and level select
        WindowRegistry.Register<HomeUI>(ScreenFolder);
        WindowRegistry.Register<SettingUI>(ScreenFolder);
        WindowRegistry.Register<HomeSettingUI>(ScreenFolder);
        WindowRegistry.Register<LevelSelectUI>(ScreenFolder);

        // In-game
        WindowRegistry.Register<MainFunUI>(ScreenFolder);

        // Toasts and popups
        WindowRegistry.Register<TipUI>(ScreenFolder);
        WindowRegistry.Register<GuideUI>(ScreenFolder);
        WindowRegistry.Register<PropUseGuideUI>(ScreenFolder);
        WindowRegistry.Register<UnlockUI>(ScreenFolder);

        // Settlement and rank
        WindowRegistry.Register<GameSettleUI>(ScreenFolder);
        WindowRegistry.Register<GameSettle_LumoUI>(ScreenFolder);

        // Skins
        WindowRegistry.Register<NewSkinUI>(ScreenFolder);

        // Coin bank and gift
        WindowRegistry.Register<SavePortUI>(ScreenFolder);
        WindowRegistry.Register<SavePortUnlockPopUI>(ScreenFolder);
        WindowRegistry.Register<SpecialGiftUI>(ScreenFolder);
        PopUIWindows.Register<SavePortUnlockPopUI>(LevelControl.PopUIType.UnlockSavePort);
        PopUIWindows.Register<SpecialGiftUI>(LevelControl.PopUIType.SpecialGiftUI);

        // Races
        WindowRegistry.Register<RaceStartUI>(ScreenFolder);
        PopUIWindows.Register<RaceStartUI>(LevelControl.PopUIType.RaceStartUI);
        WindowRegistry.Register<RaceProShowUI>(ScreenFolder);
        WindowRegistry.Register<RaceCompleSucUI>(ScreenFolder);
        WindowRegistry.Register<RaceCompleFailUI>(ScreenFolder);
        PopUIWindows.Register<RaceCompleSucUI>(LevelControl.PopUIType.RaceSucUI);
        PopUIWindows.Register<RaceCompleFailUI>(LevelControl.PopUIType.RaceFailUI);

        // Rating, notices and other prompts
    }
}
