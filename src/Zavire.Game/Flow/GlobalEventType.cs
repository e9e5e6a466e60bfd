namespace Zavire.Game.Flow;

/// <summary>The game's own message names; <see cref="GamePause"/> is the same message as the framework's.</summary>
public static class GlobalEventType
{
    public const string GamePause = Zavire.Framework.Kernel.GlobalEventType.GamePause;
}
