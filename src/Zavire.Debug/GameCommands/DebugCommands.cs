/*
 * Adds the game's cheat commands to the debug console, each as a label plus a handler that gets
 * the text of the page's input box. Register does the wiring; the handlers run later, on click, so
 * they check the game's state again at that moment. InLevel and Settling gate the commands that
 * jump or finish a level, and EndGuide runs before those open the next screen. Whole and Add turn
 * the typed text into numbers, so bad input leaves values as they were. RegisterRacers adds one
 * more command for each named computer racer.
 */
using System.Globalization;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.UI;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Features.Gift;
using Zavire.Game.Features.Guides;
using Zavire.Game.Features.Race;
using Zavire.Game.Features.Skins;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Settlement;

namespace Zavire.Debug.GameCommands;

/// <summary>The debug console's game commands, registered only outside release builds; each reads the page's input.</summary>
public static class DebugCommands
{
    public static void Register()
    {
        if (GlobalData.IsReleaseVersion)
            return;
        // The controller is captured once, but its mainFunUI and item controls are read at each
        // click, so the handlers follow whichever level screen is open then.
        var hud = SingleClass<MainFunUICtrl>.Instance;
        DebugCostomControl.AddFunction("点击跳转关卡(点击前请先在上方输入框输入数值)", input =>
        {
            // Levels count from 1; anything else would index past the level tables.
            if (InLevel() && !Settling() && Whole(input) is >= 1 and var level)
            {
                EndGuide();
                ControlBase<LevelControl>.I.CurLevelIndex = level;
                // The null-forgiving mark rests on InLevel(), which has just found mainFunUI set
                // on this same singleton.
                hud.mainFunUI!.LoadLevelShow();
            }
        });
        DebugCostomControl.AddFunction("点击快速通过当前关卡", _ =>
        {
            if (InLevel() && !Settling())
            {
                EndGuide();
                GameFrameEntry.GetModule<UIModule>().Show<GameSettleUI>();
            }
        });
        DebugCostomControl.AddFunction("打开经典结算界面", _ =>
        {
            if (InLevel() && !Settling())
            {
                EndGuide();
                GameFrameEntry.GetModule<UIModule>().Show<GameSettle_LumoUI>();
            }
        });
        DebugCostomControl.AddFunction("点击增加金币(不会即时刷新显示)", input =>
        {
            if (Whole(input) is { } n)
            {
                var level = ControlBase<LevelControl>.I;
                // The sum is made in long so that it can't wrap before the clamp: 2147483647 coins
                // plus 1 stays 2147483647, and 50 coins with "-80" gives 0 instead of -30.
                level.CoinNum = (int)Math.Clamp((long)level.CoinNum + n, 0, int.MaxValue);
            }
        });
        DebugCostomControl.AddFunction("一键解锁所有皮肤", _ => ControlBase<NewSkinUIControl>.I.UnlockAllSkins());
        DebugCostomControl.AddFunction("点击增加提示道具", input => hud.tipItemControl.curHaveNum = Add(hud.tipItemControl.curHaveNum, input));
        DebugCostomControl.AddFunction("点击增加水龙头道具", input => hud.tapItemControl.curHaveNum = Add(hud.tapItemControl.curHaveNum, input));
        DebugCostomControl.AddFunction("点击增加撤回道具", input => hud.revoItemControl.curHaveNum = Add(hud.revoItemControl.curHaveNum, input));
        DebugCostomControl.AddFunction("点击增加空试管道具", input => hud.addCupItemControl.curHaveNum = Add(hud.addCupItemControl.curHaveNum, input));
        DebugCostomControl.AddFunction("倒水方式切换（一次一个/一次多个）", _ =>
        {
            if (AdjustTool.instance is { } tool)
                tool.IsUseSameBallAllMove = !tool.IsUseSameBallAllMove;
        });
        DebugCostomControl.AddFunction("设置限时礼包弹出概率", input =>
        {
            if (Whole(input) is { } n)
                ControlBase<SpecialGiftUIControl>.I.specialGiftProbability = n;
        });
        RegisterRacers();
    }

    /// <summary>While a race runs, one command per computer racer moves it one level on.</summary>
    private static void RegisterRacers()
    {
        // The race is looked at once, during Register: the racer commands exist only if it was
        // already running then.
        var race = SingleClass<ActivityLevelFactory>.Instance.raceLevelCtrl;
        if (!race.IsInActivity)
            return;
        foreach (var racer in race.raceJointDatas.Where(p => !p.isPlayer && p.infoName.Length > 0).ToArray())
        {
            var name = racer.DisplayName;
            DebugCostomControl.AddFunction(name, _ =>
            {
                // The slots move with the ranking: find the racer by its name at the time of the click.
                if (race.raceJointDatas.FirstOrDefault(p => !p.isPlayer && p.DisplayName == name) is { } slot
                    && slot.racePro <= race.endLevelIndex - race.startLevelIndex)
                {
                    // The check before this lets progress end one above the index difference: with
                    // start 10 and end 15, a racer at 5 still moves to 6, and at 6 the click does
                    // nothing.
                    slot.racePro++;
                    race.UpdateRaceRank(true);
                }
            });
        }
    }

    // A level left by a command leaves its guide too: its mask and hand would stay over whatever opens next.
    private static void EndGuide() => ControlBase<GuideControl>.I.GuideOver(false);

    private static bool InLevel() => SingleClass<MainFunUICtrl>.Instance.mainFunUI is not null;

    /// <summary>
    /// True while either settlement screen is found, which keeps a command from opening a second
    /// one on top. The "is var" pattern always matches and only names the module for the two
    /// lookups.
    /// </summary>
    private static bool Settling() =>
        GameFrameEntry.GetModule<UIModule>() is var ui && (ui.GetUI<GameSettleUI>() is not null || ui.GetUI<GameSettle_LumoUI>() is not null);

    /// <summary>
    /// Null stands for no usable number: empty text, "1.5", "1,000" or a value outside int such as
    /// "3000000000". Spaces around it and a leading sign are accepted, so " -12 " gives -12.
    /// </summary>
    private static int? Whole(string input) =>
        int.TryParse(input.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : null;

    /// <summary>
    /// Without a number the count comes back unchanged. Only int's own range bounds the sum, so 3
    /// with "-5" gives -2.
    /// </summary>
    private static int Add(int count, string input) =>
        Whole(input) is { } n ? (int)Math.Clamp((long)count + n, int.MinValue, int.MaxValue) : count;
}
