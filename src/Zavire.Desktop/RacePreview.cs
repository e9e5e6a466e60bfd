using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Game.Common;
using Zavire.Game.Features.Gift;
using Zavire.Game.Features.Race;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Home;

namespace Zavire.Desktop;

/// <summary>
/// The game as it starts, with a race set up for a look at its screens once the home window is bound and no
/// special-gift offer rolled: <c>--scene race</c> runs a race halfway through its range, the player second (the home
/// and in-level race buttons open the progress window); <c>--scene race-won</c> and <c>--scene race-lost</c> end a race
/// with the player third or fourth, so the home window shows the won or the lost window. Everything else works as in
/// the game.
/// </summary>
public static class RacePreview
{
    public const string RunningScene = "race";
    public const string WonScene = "race-won";
    public const string LostScene = "race-lost";

    public static bool IsPreview(string scene) => scene is RunningScene or WonScene or LostScene;

    /// <summary>Runs alongside the started game's scene.</summary>
    public static void Attach(string scene) => new SceneObject("RacePreview").AddComponent<Setter>().Scene = scene;

    private sealed class Setter : Component
    {
        public string Scene { get; set; } = RunningScene;

        protected override void Start()
        {
            SceneObject.KeepAcrossLoads(SceneObject);
            _ = Set();
        }

        private async Task Set()
        {
            var host = EngineHost.RequireCurrent();
            while (GameFrameEntry.HaveModule<UIModule>()?.GetUI<HomeUI>() is not { sceneling: not null })
                await host.NextFrame();
            // The home window runs its first race check as it opens; the set-up follows it.
            for (var i = 0; i < 30; i++)
                await host.NextFrame();
            // A special-gift offer rolled at the level shown would cover the race's screens.
            ControlBase<SpecialGiftUIControl>.I.StartLevel = int.MaxValue;
            var race = SingleClass<ActivityLevelFactory>.Instance.raceLevelCtrl;
            var level = ControlBase<LevelControl>.I;
            var length = race.curRaceLen;
            level.MaxUnlockLevelIndex = level.CurLevelIndex = race.startLevelIndex + length / 2;
            race.UpdateRaceInfo();
            race.StartActivity();
            var slots = race.raceJointDatas;
            var ended = Scene != RunningScene;
            // Computer racers in slot order, then the player: halfway the player is second; at the end third or fourth.
            int[] progress = Scene switch
            {
                WonScene => [length, length, length / 2, 1, length],
                LostScene => [length, length, length, 1, length],
                _ => [length / 2 + 2, length / 2 - 1, 1, 0, length / 2],
            };
            for (var i = 0; i < slots.Length && i < progress.Length; i++)
                slots[i].racePro = Math.Clamp(progress[i], 0, length);
            race.UpdateRaceRank(true);
            if (ended)
                level.MaxUnlockLevelIndex = level.CurLevelIndex = race.endLevelIndex + 1;
            GameFrameEntry.GetModule<UIModule>().GetUI<HomeUI>()?.Refresh();
        }
    }
}
