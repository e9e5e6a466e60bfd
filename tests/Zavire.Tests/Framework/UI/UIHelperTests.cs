/*
 * Covers the UI helpers around the windows: fitting a list of views to records, the black
 * transition overlay, screen corners of a rectangle, and child and list handling. The host is
 * built with a 1080 by 1920 screen, on which the corner test's numbers depend. Overlay tests start
 * a fade and step frames until its callback is due.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.UI;
using Zavire.Testing;

namespace Zavire.Tests.Framework.UI;

public sealed class UIHelperTests : IDisposable
{
    private readonly TestHost _test = new(new EngineOptions { ScreenWidth = 1080, ScreenHeight = 1920 });

    public void Dispose() => _test.Dispose();

    private sealed class Cell : BaseItem;

    private static List<Cell> Cells(int count) => Enumerable.Range(0, count).Select(i =>
    {
        var cell = new Cell();
        // Binds the cell to an existing object, so that sceneling is set without loading a
        // template.
        cell.InstantiateNoNewItem(new SceneObject("Cell" + i));
        return cell;
    }).ToList();

    /// <summary>
    /// With 5 views and 3 records, three cells are refreshed and the other two switched off. With 2
    /// views and 4 records, both cells are refreshed and records 2 and 3 go to the create callback.
    /// </summary>
    [Theory]
    [InlineData(5, 3, "0 1 2", "", 3)]
    [InlineData(2, 4, "0 1", "2 3", 2)]
    public void RefreshList_fits_the_views_to_the_records(int views, int records, string refreshed, string created, int active)
    {
        var cells = Cells(views);
        var datas = Enumerable.Range(0, records).ToList();
        var seen = new List<int>();
        var made = new List<int>();

        UIUtils.RefreshList(cells, datas, (cell, d) =>
        {
            Assert.False(cell.sceneling!.IsActiveSelf && d >= views, "refreshed before it is activated");
            seen.Add(d);
        }, made.Add);

        Assert.Equal(refreshed, string.Join(' ', seen));
        Assert.Equal(created, string.Join(' ', made));
        Assert.Equal(active, cells.Count(c => c.sceneling!.IsActiveSelf));
        // The helper does not add to the list itself; here the callback only notes the record, so
        // the count stays the same.
        Assert.Equal(views, cells.Count);
    }

    [Fact]
    public void Hide_twice_runs_the_second_callback_at_once_and_the_screen_ends_black_and_blocking()
    {
        var calls = new List<string>();
        var overlay = TransitionAnima.I;

        overlay.Hide(() => calls.Add("first"));
        overlay.Hide(() => calls.Add("second"));
        // The first fade is still running, so the second call does not queue behind it; the first
        // callback comes when that fade ends.
        Assert.Equal(["second"], calls);
        _test.Step(40);

        Assert.Equal(["second", "first"], calls);
        Assert.Equal(Color.Black, overlay.Image.Color);
        Assert.True(overlay.Image.Enabled);
        Assert.Equal(TransitionAnima.SortingOrder, overlay.GetComponent<Canvas>()!.SortingOrder);
        Assert.True(overlay.SceneObject.IsPersistent);
    }

    [Fact]
    public void Show_fades_from_black_on_real_time_even_when_paused_then_lets_input_through()
    {
        var shown = false;
        // Stops game time, so the fade can only advance on unscaled time.
        Time.TimeScale = 0f;

        TransitionAnima.I.Show(() => shown = true);
        Assert.Equal(Color.Black, TransitionAnima.I.Image.Color);
        // After 20 frames, about 0.33 s, the fade is still going; after 40, about 0.67 s, it is
        // over.
        _test.Step(20, 1f / 60f);
        Assert.False(shown);
        _test.Step(20, 1f / 60f);

        Assert.True(shown);
        Assert.False(TransitionAnima.I.Image.Enabled);
        Assert.False(TransitionAnima.I.Image.SceneObject.GetComponent<GraphicRaycaster>()!.Enabled);
        Assert.Equal(TransitionAnimaType.Show, TransitionAnima.state);
    }

    [Fact]
    public void The_four_corners_of_a_centred_rectangle_on_a_pixel_canvas()
    {
        var canvas = SceneObject.Create<RectTransform>("Canvas");
        canvas.AddComponent<Canvas>();
        var rect = (RectTransform)SceneObject.Create<RectTransform>("Rect").Transform;
        rect.SetParent(canvas.Transform, false);
        rect.SizeDelta = new Vector2(200f, 100f);
        _test.Step();
        // With no orthographic size the camera maps one unit to one pixel from the lower-left corner.
        var camera = new SceneObject("Camera").AddComponent<UICamera>();

        var points = UIExtension.GetRect4ScreenPointPoint(rect, camera);

        // The centre is (540, 960) and the half size (100, 50), so x is 440 or 640 and y 910 or
        // 1010. The order is top-left, bottom-left, top-right, bottom-right.
        Assert.Equal([new Vector2(440, 1010), new Vector2(440, 910), new Vector2(640, 1010), new Vector2(640, 910)], points);
    }

    [Fact]
    public void Children_and_list_disposal()
    {
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child");
        child.Transform.SetParent(parent.Transform, false);
        new SceneObject("Grandchild").Transform.SetParent(child.Transform, false);
        var cells = Cells(3);
        var empty = new List<Cell>();

        // Only direct children are returned; the grandchild is not.
        Assert.Equal([child.Transform], UIExtension.GetChildrenTransform(parent.Transform));
        Assert.Empty(UIExtension.GetChildrenTransform(child.Transform.Children[0]));
        UIExtension.Dispose(empty);
        UIExtension.Dispose(cells);

        // Disposing the list also empties it, and an empty list is accepted.
        Assert.Empty(cells);
    }
}
