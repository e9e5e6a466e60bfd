namespace Zavire.Game.Core;

/// <summary>The game's own message names; <see cref="GamePause"/> is the same message as the framework's.</summary>
public static class GlobalEventType
{
    public const string GamePause = Framework.Core.GlobalEventType.GamePause;
}
