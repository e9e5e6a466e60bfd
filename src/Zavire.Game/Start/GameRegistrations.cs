/*
 * Fills two registries, component types by name and windows by type, so that scenes and templates
 * can be built from them. Each registry is probed through one sample entry, and its whole group is
 * registered only when that entry is missing, so repeated calls add nothing twice.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Game.Board;
using Zavire.Game.Features.Ranking;
using Zavire.Game.Features.Skins;
using Zavire.Game.Screens.InGame;
using Zavire.Game.Screens;
using Zavire.Game.Screens.Home;
using Zavire.Game.Screens.Race;
using Zavire.Game.Screens.Settlement;
using Zavire.Game.Screens.Skins;
using Zavire.Game.Screens.Toolkit;

namespace Zavire.Game.Start;

/// <summary>The game's component types that templates and scenes name, and its windows (<see cref="GameWindows"/>).</summary>
public static class GameRegistrations
{
    /// <summary>Registers once per engine reset; the start scene cannot be built before.</summary>
    public static void EnsureRegistered()
    {
        FrameworkComponentTypes.EnsureRegistered();
        // MineGameMain stands for the whole block: while its name is known, none of the
        // registrations below run, so a type added here needs no check of its own.
        if (!ComponentTypes.IsRegistered(nameof(MineGameMain)))
        {
            ComponentTypes.Register<MineGameMain>();
            ComponentTypes.Register<AdjustTool>();
            ComponentTypes.Register<AnimaEventMono>();
            ToolkitComponentTypes.EnsureRegistered();
            ComponentTypes.Register<SkinColorControl>();
            ComponentTypes.Register<PointChangeSkin>();
            ComponentTypes.Register<SkinPageScroll>();
            ComponentTypes.Register<CircleListCtrlMono>();
            ComponentTypes.Register<RankItemMono>();

            // Races
            ComponentTypes.Register<MaterialList>();
        }
        // Tested apart from the component types, with HomeUI standing for all windows, so either
        // registry can be refilled while the other is still filled.
        if (WindowRegistry.Find(typeof(HomeUI)) is null)
            GameWindows.RegisterAll();
    }
}
