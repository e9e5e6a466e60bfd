using Zavire.Engine;

namespace Zavire.Game.Common;

/// <summary>
/// What runs when the level control is disposed at the game's exit: every single instance of a plain class drops
/// itself here, and the game's areas add theirs. The level control's <c>exitGameAction</c> is this.
/// </summary>
public static class GameExit
{
    static GameExit() => StaticResets.Register(() => Actions = null);

    public static Action? Actions;
}
