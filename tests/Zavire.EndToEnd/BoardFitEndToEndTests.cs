using Zavire.Engine;
using Zavire.Game.Board;

namespace Zavire.EndToEnd;

/// <summary>
/// The largest boards in the in-level screen of the two phones every screen is judged on: balls big enough to read,
/// platforms inside the screen with a margin, the rows between the top bar and the prop buttons.
/// </summary>
public sealed class BoardFitEndToEndTests : IDisposable
{
    private GameWorld? _world;

    public void Dispose() => _world?.Dispose();

    // Level 162: 14 cups of four balls in rows of 5, 5 and 4; level 262: the same of five balls; level 24: two rows.
    [Theory]
    [InlineData(162, 540, 960, 27.5)]
    [InlineData(262, 540, 960, 22)]
    [InlineData(24, 540, 960, 30)]
    [InlineData(162, 1080, 2400, 65)]
    [InlineData(262, 1080, 2400, 55)]
    public void The_largest_boards_read_and_stay_inside_the_screen_between_its_bars(int level, int width, int height, float smallestBallPixels)
    {
        _world = new GameWorld(new WorldSetup { Screen = (width, height) }).Play(level);
        var board = GameWorld.Board;
        var area = GameWorld.InLevel.CupArea!.WorldBounds;
        var canvasUnit = area.Width / GameWorld.Level.screenW;

        var bar = GameWorld.InLevel.PropBar!.WorldBounds;
        var rows = board.cupsPerRow!.Length;
        Assert.Equal(rows, board.cupPlatformItems.Count(p => p.SceneObject.IsActiveSelf));
        foreach (var platform in board.cupPlatformItems.Take(rows))
        {
            var picture = platform.SceneObject.Transform.Find("imgPlatform")!.GetComponent<RectTransform>()!.WorldBounds;
            Assert.InRange(picture.XMin, 0.015f * width, width);
            Assert.InRange(picture.XMax, 0f, width * 0.985f);
            Assert.True(picture.YMin > bar.YMax, $"row {platform.SceneObject.Name} ends above the prop bar");
        }
        foreach (var cup in board.cupItemCtrls)
        {
            var glass = ((NewCupItem)cup!.cupView!).rectTransform!.WorldBounds;
            Assert.InRange(glass.XMin, 0f, width);
            Assert.InRange(glass.XMax, 0f, width);
            Assert.True(glass.YMax <= area.YMax + 0.01f, "cups stand below the top bar");
        }
        // World units are canvas units scaled to the screen: the canvas's width spans the screen's pixels.
        Assert.InRange(board.ballRealH * canvasUnit, smallestBallPixels, float.MaxValue);
    }
}
