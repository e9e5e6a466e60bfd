using Zavire.Engine;

namespace Zavire.Game.Common;

/// <summary>The UI root's size in reference-canvas units, set as the running game starts; the level control's <c>screenW</c> and <c>screenH</c>.</summary>
public static class GameScreen
{
    static GameScreen() => StaticResets.Register(() => (Width, Height) = (0f, 0f));

    public static float Width;

    public static float Height;
}
