using System.Numerics;
using Zavire.Engine;
using Zavire.Game.Board;
using Zavire.Game.Levels;
using Zavire.Game.Tables;

namespace Zavire.Tests.Game.Board;

/// <summary>
/// The shipped layout on the in-level screen's cup area of the two phones every screen is judged on: balls big enough
/// to read, platforms inside the screen with a margin, rows evenly apart and centred in the area.
/// </summary>
public sealed class BoardFitTests : IDisposable
{
    /// <summary>The cup area's height on a 1920-unit-high canvas: between the bars over the banner, with the push tip's strip.</summary>
    public const float AreaHeight = 1082.4f;

    private readonly BoardWorld _world = new(shippedTables: true);

    public void Dispose() => _world.Dispose();

    /// <summary>The canvas width of a phone of <paramref name="pixelWidth"/> by <paramref name="pixelHeight"/>: the height matches 1920.</summary>
    public static float CanvasWidth(int pixelWidth, int pixelHeight) => Math.Min(1080f, 1920f * pixelWidth / pixelHeight);

    // Rows, balls per cup, the phone, the smallest ball in screen pixels. Three rows of five balls cannot reach the
    // four-ball boards' size: fifteen balls stand in the height between the bars.
    [Theory]
    [InlineData(new[] { 3 }, 4, 540, 960, 40)]
    [InlineData(new[] { 4 }, 4, 540, 960, 34)]
    [InlineData(new[] { 5, 4 }, 4, 540, 960, 32)]
    [InlineData(new[] { 5, 4 }, 5, 540, 960, 27.5)]
    [InlineData(new[] { 5, 5, 4 }, 4, 540, 960, 27.5)]
    [InlineData(new[] { 4, 4, 4 }, 5, 540, 960, 22)]
    [InlineData(new[] { 5, 5, 4 }, 5, 540, 960, 22)]
    [InlineData(new[] { 6, 6, 6 }, 4, 540, 960, 22)]
    [InlineData(new[] { 3 }, 4, 1080, 2400, 75)]
    [InlineData(new[] { 5, 4 }, 5, 1080, 2400, 52)]
    [InlineData(new[] { 5, 5, 4 }, 4, 1080, 2400, 65)]
    [InlineData(new[] { 5, 5, 4 }, 5, 1080, 2400, 55)]
    [InlineData(new[] { 6, 6, 6 }, 4, 1080, 2400, 50)]
    public void A_board_reads_on_the_phone_with_its_platforms_inside_the_screen_and_its_rows_even_and_centred(
        int[] rows, int capacity, int pixelWidth, int pixelHeight, float smallestBallPixels)
    {
        var width = CanvasWidth(pixelWidth, pixelHeight);
        LevelControl.I.screenW = width;
        _world.BoardRect.SizeDelta = new Vector2(width, AreaHeight);
        var waters = Enumerable.Range(0, rows.Sum())
            .Select(c => string.Join("/", Enumerable.Range(0, capacity).Select(b => (c + b) % 3 + 1))).ToArray();
        ConfigMgr.Instance.dicLevel[1] = new LevelConfig { id = 1, cups = rows, cupWaterNum = capacity, waters = waters };
        LevelControl.I.CurLevelIndex = 1;

        _world.LoadCurrentLevel();

        var board = _world.Board;
        Assert.InRange(board.ballRealH * pixelWidth / width, smallestBallPixels, float.MaxValue);
        var area = _world.BoardRect.WorldBounds;
        var unit = area.Width / width;
        var platforms = board.cupPlatformItems.Take(rows.Length).Select(p => p.RectTransform).ToArray();
        foreach (var platform in platforms)
        {
            var picture = platform.SceneObject.Transform.Find("imgPlatform")!.GetComponent<RectTransform>()!.WorldBounds;
            Assert.InRange(picture.XMin - area.XMin, 0.015f * area.Width, area.Width);
            Assert.InRange(area.XMax - picture.XMax, 0.015f * area.Width, area.Width);
            Assert.True(picture.YMin >= area.YMin - 0.01f, "the platform ends inside the area");
        }
        var tops = platforms.Select(p => p.AnchoredPosition.Y + p.SizeDelta.Y / 2f).ToArray();
        for (var r = 2; r < rows.Length; r++)
            Assert.Equal(tops[1] - tops[0], tops[r] - tops[r - 1], 2);
        var below = AreaHeight + tops[^1] - platforms[^1].SizeDelta.Y;
        Assert.Equal(-tops[0], below, 2);
        // The space above a row's cups holds a lifted cup.
        var lift = board.cupHcupW_value.CurValue01 * (ConfigMgr.Instance.settingConfig!.CupUpH / 100f);
        var cupTop = _world.Cup(0).cupView is NewCupItem cup ? cup.rectTransform!.WorldBounds.YMax : 0f;
        Assert.InRange(area.YMax - cupTop, lift * unit, area.Height);
    }
}
