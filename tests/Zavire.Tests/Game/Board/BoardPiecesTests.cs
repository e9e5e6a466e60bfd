/*
 * Checks the templates the board's cups, balls and platforms are made from, and the pool they
 * return to. The shipped prefabs are read directly to compare their outlets, while the pool tests
 * load small levels through BoardWorld. Missing outlets or a missing pool must lead to a logged
 * error and a usable answer, not an exception.
 */
using Zavire.Engine;
using Zavire.Game.Board;
using Zavire.Game.Levels;
using Zavire.Testing;

namespace Zavire.Tests.Game.Board;

public sealed class BoardPiecesTests : IDisposable
{
    private readonly BoardWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Lists a prefab's outlet names in their stored order and adds "?" to one whose object was not
    /// found. A lost waterImg would read "waterImg?,imgWaterMask" and fail the comparison.
    /// </summary>
    private static string Outlets(string file) =>
        string.Join(",", TemplateLoader.FromFile(RepoFolder.Combine("content", "UI", "MainMenu", "items", file + ".prefab"))!
            .Instantiate().GetComponent<Zavire.Framework.UI.UIOutlet>()!.OutletInfos.Select(o => o.Name + (o.Object is SceneObject ? "" : "?")));

    [Theory]
    [InlineData("NewCupItem", "balls,objTap,imgTap,imgTapInside,imgInside,imgInsideHalf,objInitTopPoint,objFlag,imgFlgCan,imgFlgNoCan,imgCap,imgLigFrame,imgLig")]
    [InlineData("BallItem", "waterImg,imgWaterMask")]
    [InlineData("CupPlatformItem", "imgPlatform,imgPot,cupContentRect,objPos")]
    public void Each_board_template_names_every_outlet_of_its_view_and_each_finds_its_object(string file, string outlets) =>
        Assert.Equal(outlets, Outlets(file));

    [Fact]
    public void A_reloaded_level_takes_its_cups_and_platforms_back_from_the_pool()
    {
        _world.Load([2, 1], "1/2", "2/1", "#");
        // Sets are used because the pool may hand the same objects out in another order; what
        // matters is that no new cup is made.
        var cups = Enumerable.Range(0, 3).Select(c => ((NewCupItem)_world.Cup(c).cupView!).SceneObject).ToHashSet();
        var platforms = _world.Board.cupPlatformItems.Select(p => p.SceneObject).ToHashSet();

        _world.Board.RecycleCups();
        Assert.All(cups, c => Assert.Same(BoardPieces.ParkRoot, c.Transform.Parent));
        Assert.All(cups, c => Assert.False(c.IsActiveSelf));
        _world.LoadCurrentLevel();

        Assert.Equal(cups, Enumerable.Range(0, 3).Select(c => ((NewCupItem)_world.Cup(c).cupView!).SceneObject).ToHashSet());
        // The platforms after the reload must all be among the earlier ones, though not every
        // earlier one has to be in use.
        Assert.Subset(platforms, _world.Board.cupPlatformItems.Select(p => p.SceneObject).ToHashSet());
        Assert.Equal(["1/2", "2/1", "#"], _world.AllContents());
        // Proves that reused cups still take clicks: the top ball of cup 0, the 2 in "1/2", moves
        // to the empty cup 2.
        _world.Play("0 2 ~");
        Assert.Equal("2", _world.Contents(2));
    }

    [Fact]
    public void A_template_without_an_outlet_is_reported_and_its_view_still_works()
    {
        // The template names waterImg but leaves out imgWaterMask, so ShowMask has no image to
        // show; the view must still remember the masked state.
        var obj = TemplateLoader.FromJson("""{"name":"ballitem","components":[{"type":"UIOutlet","fields":{"OutletInfos":[{"Name":"waterImg","ComponentType":"Image","Object":{"ref":"waterImg"}}]}}],"children":[{"name":"waterImg","components":[{"type":"Image"}]}]}""", "ballitem")!.Instantiate();

        var ball = BallItem.Attach(obj);
        ball.ShowMask(true);

        Assert.Contains(_world.Lines().Entries, e => e.Message.Contains("has no outlet 'imgWaterMask'"));
        Assert.True(ball.IsMasked);
    }

    [Fact]
    public void Without_the_level_pool_a_piece_request_answers_none_with_an_error()
    {
        LevelControl.I.normalPool = null;
        var answered = false;

        // The flag turns true only if the callback runs with null. No step follows before the
        // check, so the answer must come within the call itself, and a caller is not left waiting.
        new BoardPieces().SpawnCup(view => answered = view is null);

        Assert.True(answered);
        Assert.Contains(_world.Lines().Entries, e => e.Message.Contains("No scene-object pool for the board's"));
    }
}
