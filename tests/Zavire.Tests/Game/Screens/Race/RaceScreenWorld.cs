using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Pools;
using Zavire.Game.Common;
using Zavire.Game.Flow;
using Zavire.Game.Features.Race;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Race;
using Zavire.Game.Screens.Rewards;
using Zavire.Game.Start;
using Zavire.Testing;
using Zavire.Tests.Framework.UI;
using Zavire.Tests.Game.Features.Race;
using Zavire.Tests.Game.Screens.Popups;

namespace Zavire.Tests.Game.Screens.Race;

/// <summary>
/// The window manager with the committed race start and bank-unlock templates, the race world on the same host
/// (races 10–15, four computer racers rolling 8, 10, 12 and 14 looks), and the level's pool handing out the
/// committed card templates, counting every object it makes.
/// </summary>
internal sealed class RaceScreenWorld : IDisposable
{
    public const string Settings = """
        {"CompeteStart":10,"CompeteCount":5,"NextCompete":10,"AIRandomNums":[8,10,12,14],"AIRandomSP":900,
         "PlayerRaceProSp":[1,2,3,4],"raceReward":[300,200,100]}
        """;

    public RaceScreenWorld(string settings = Settings, int maxLevel = 10)
    {
        UI = PopupWorld.Start(static ui => ui.WithWindow<HomeUI>(), typeof(RaceStartUI), typeof(SavePortUnlockPopUI));
        // The card row's material list is a game component.
        GameRegistrations.EnsureRegistered();
        Race = new RaceWorld(settings, maxLevel, UI.Classic.Test);
        var templates = new MemoryTemplateSource();
        templates.Add(UtilityConst.ABPATH.PlayerRaceBigItem, BigCards);
        templates.Add(UtilityConst.ABPATH.PlayerRaceItem, SmallCards);
        Pool = new NormalPool(templates);
        Pool.CreateObjectPool("RaceCards", 50, 10f, null, false);
        ControlBase<LevelControl>.I.normalPool = Pool;
    }

    public UIWorld UI { get; }

    public RaceWorld Race { get; }

    public NormalPool Pool { get; }

    public CountingTemplate BigCards { get; } = new("PlayerRaceBigItem");

    public CountingTemplate SmallCards { get; } = new("PlayerRaceItem");

    public static RaceStartUICtrl StartCtrl => SingleClass<RaceStartUICtrl>.Instance;

    public static RaceLevelCtrl Ctl => RaceWorld.Ctl;

    public static LevelControl Level => ControlBase<LevelControl>.I;

    /// <summary>Opens the start window and steps until every card is there and the start button works.</summary>
    public RaceStartUI OpenStart()
    {
        var window = UI.Open<RaceStartUI>();
        UI.StepUntil(() => window.IsStartBound, 120, "every card arrives");
        return window;
    }

    /// <summary>Steps fixed steps until no card rolls any more.</summary>
    public void UntilRollsEnd() =>
        UI.StepUntil(() => StartCtrl.raceItems.All(card => !card.isStartMove), 600, "every roll ends");

    public void Dispose() => UI.Dispose();

    /// <summary>The home screen as far as the race track needs it: open or not.</summary>
    internal sealed class HomeUI : RecordingUI, IHomeUI
    {
        public void RefreshSavePortShow()
        {
        }

        public void RefreshRaceModel()
        {
        }
    }

    /// <summary>A committed item template that counts the objects made from it.</summary>
    internal sealed class CountingTemplate(string name) : IObjectTemplate
    {
        private readonly Template _template = TemplateLoader.FromFile(RepoFolder.Combine("content", "UI", "MainMenu", "items", name + ".prefab"))!;

        public List<SceneObject> Made { get; } = [];

        public SceneObject Instantiate()
        {
            var obj = _template.Instantiate();
            Made.Add(obj);
            return obj;
        }
    }
}
