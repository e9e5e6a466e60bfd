/*
 * Reaches the race start window as a player would, by winning level 1 and tapping Next, and checks
 * its texts, the places and rolls of its cards, and the Start button. The cards belong to the
 * RaceStartUICtrl singleton: they arrive over several frames, roll on their own and are gone once
 * the window closes. The order of the waits therefore matters: bound first, then every roll ended,
 * then the tap on Start.
 */
using Zavire.Engine;
using Zavire.Game.Common;
using Zavire.Game.Features.Race;
using Zavire.Game.Screens.Race;
using Zavire.Game.Screens.Settlement;

namespace Zavire.EndToEnd;

/// <summary>
/// The race start window in the started game, reached by the clicks that win level 1 and tap Next into a race over
/// levels 2 and 3: its cards roll and settle, and Start starts the race.
/// </summary>
public sealed class RaceStartByClickTests : IDisposable
{
    private const string Start = GameWorld.Root + "UITip/RaceStartUI/obj/";
    private const string Settle = GameWorld.Window + "GameSettleUI/obj/";

    private static readonly Dictionary<string, Func<string, string>> s_tables = new()
    {
        ["SettingConfig"] = text => GameWorld.Replace("\"CompeteCount\": \\d+", "\"CompeteCount\": 1")(
            GameWorld.Replace("\"CompeteStart\": \\d+", "\"CompeteStart\": 2")(text)),
    };

    private readonly GameWorld _world = new(new WorldSetup { Tables = s_tables });

    public void Dispose() => _world.Dispose();

    private static RaceLevelCtrl Race => SingleClass<ActivityLevelFactory>.Instance.raceLevelCtrl;

    private static List<PlayerRaceBigItem> Cards => SingleClass<RaceStartUICtrl>.Instance.raceItems;

    /// <summary>
    /// A missing object or text gives "(none)", so a wrong path fails as a readable mismatch and
    /// not as a null reference.
    /// </summary>
    private static string TextAt(string path) => SceneObject.Find(Start + path)?.GetComponent<Text>()?.Value ?? "(none)";

    private void WinLevelOneAndTapNext()
    {
        _world.WinLevelOne();
        // The buttons can be tapped only after binding, and the panel must have reached full
        // scale. Settle ends in a slash for joining paths, which is trimmed off to find the panel
        // itself.
        _world.StepUntil(() => GameWorld.Bound<GameSettleUI>() is not null && SceneObject.Find(Settle.TrimEnd('/')) is { } panel
            && panel.Transform.LocalScale.X == 1f, "the settlement pops in and binds its buttons");
        _world.Click(Settle + "btnNext");
        // Taps a second time only if Next is still in the scene after the first tap.
        if (SceneObject.Find(Settle + "btnNext") is not null)
            _world.Pointer.Click(Settle + "btnNext");
    }

    [Fact]
    public void Entering_the_race_range_by_clicks_opens_the_start_window_whose_cards_roll_to_their_racers_and_Start_starts_the_race()
    {
        Assert.False(Race.IsInActivity);

        WinLevelOneAndTapNext();
        var window = _world.WaitOpen<RaceStartUI>();
        _world.StepUntil(() => window.IsStartBound, "every card arrives");

        Assert.Equal("Goal: Level 3", TextAt("texLevel"));
        Assert.Equal("300", TextAt("Reward/texCoinNum"));
        var pitch = Cards[0].rectTransform!.Rect.Width + 24;
        // Four computer racers stand two on each side and the player, last in the list, in the
        // middle. With a pitch of 200 the places are -400, -200, 200, 400 and 0.
        Assert.Equal([-2 * pitch, -pitch, pitch, 2 * pitch, 0f], Cards.Select(c => c.rectTransform!.AnchoredPosition.X));
        Assert.True(Cards[4].isPlayer);
        Assert.False(Cards[4].isStartMove);
        _world.StepUntil(() => Cards.All(c => !c.isStartMove), "every roll ends");
        // Each card shows two more looks than the one before, 8 + 2 * index, so the fourth ends at
        // 14.
        Assert.Equal([8, 10, 12, 14], Cards.Take(4).Select(c => c.ShownLooks.Count));
        Assert.All(Cards.Take(4), c => Assert.Equal(c.info!.DisplayName, c.ShownName));

        _world.Click(Start + "btnStart");
        _world.StepUntil(() => GameWorld.UI!.GetUI<RaceStartUI>() is null, "Start closes the window");

        Assert.True(Race.IsInActivity);
        Assert.Empty(Cards);
        Assert.True(SceneObject.Find(GameWorld.Screen + "objTop/Btn_Race") is { IsActiveInHierarchy: true }, "the in-level race badge shows");
    }
}
