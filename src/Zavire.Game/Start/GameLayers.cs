using System.Runtime.CompilerServices;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Flow;
using Zavire.Game.Screens.Popups;

namespace Zavire.Game.Start;

/// <summary>Wires the game's lower areas to the ones above them, once, as the game's code loads.</summary>
internal static class GameLayers
{
    // Before any game code runs, in the program and in every test alike: the board never runs without its flow.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Wire()
    {
        CupCtrl.Flow = new LevelFlow();
        UtilityHelper.ToastTips = static (text, onClose) => ToastQueue.Instance.Show(text, onClose);
    }
}
