/*
 * Checks which side receives pointer input when a GUI window lies over a canvas image. The
 * constructor sets up a movable window with one button, puts a full-screen image under it and
 * draws one frame. A recorder on the image writes its events to a journal, and the window's button
 * counts its clicks, so a test can send a gesture through the bed and compare both sides. xUnit
 * creates the class anew for each test, so these fields start fresh.
 */
using System.Numerics;
using Zavire.Engine.Immediate;
using Zavire.Engine.Tests.UI;

namespace Zavire.Engine.Tests.Immediate;

/// <summary>A GUI window over a canvas that fills the screen: where the window lies the pointer is the GUI's alone.</summary>
public sealed class GuiPointerClaimTests : IDisposable
{
    private readonly List<string> _journal = new();
    private readonly GuiTestBed _bed;
    private GuiRect _window = new(20, 30, 300, 200);
    /// <summary>
    /// Read by the handler on each run, so a change takes effect with the next frame.
    /// </summary>
    private float _scale = 1f;
    private int _clicks;

    public GuiPointerClaimTests()
    {
        _bed = new GuiTestBed(() =>
        {
            Gui.Matrix = Matrix3x2.CreateScale(_scale, _scale);
            _window = Gui.Window(0, _window, _ =>
            {
                Gui.DragWindow(new GuiRect(0, 0, float.MaxValue, 20));
                if (GuiLayout.Button("Press"))
                    _clicks++;
            }, "Title");
        });
        var canvas = UiScene.Canvas();
        var under = UiScene.Image(canvas.Transform, "Under", Vector2.Zero, new Vector2(540, 960));
        under.SceneObject.AddComponent<PointerRecorder>().Journal = _journal;
        // Tests look up the button's text before they send input, so the window must have been
        // drawn once by then.
        _bed.Frame();
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Filtered anew on each enumeration, so it reflects events that were added after an earlier
    /// check.
    /// </summary>
    private IEnumerable<string> Under => _journal.Where(j => j.StartsWith("Under:", StringComparison.Ordinal));

    [Fact]
    public void A_click_on_the_windows_button_reaches_the_gui_only_and_one_beside_the_window_reaches_the_canvas()
    {
        var button = _bed.TextCommand("Press").Rect;

        _bed.Click(button.X + button.Width / 2, button.Y + button.Height / 2);

        Assert.Equal(1, _clicks);
        Assert.Empty(Under);
        Assert.True(EventSystem.Current.IsPointerOverUI);

        // The window spans x 20 to 320, so this point lies on the canvas only.
        _bed.Click(450, 700);

        Assert.Equal(["Under:Down", "Under:Enter", "Under:Up", "Under:Click"], Under);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void Dragging_the_window_off_its_place_and_letting_go_over_the_canvas_gives_the_canvas_nothing()
    {
        _bed.Press(100, 40);             // the title strip
        _bed.Move(300, 500, down: true); // the window follows; the pointer ends where the window was not
        _bed.Move(400, 700, down: true);
        _bed.Release();

        // The pointer travels from (100, 40) to (400, 700), so the window moves by (300, 660) from
        // (20, 30).
        Assert.Equal(new GuiRect(320, 690, 300, 200), _window);
        Assert.DoesNotContain(Under, j => j is "Under:Down" or "Under:Up" or "Under:Click" or "Under:BeginDrag" or "Under:Drag" or "Under:Drop");
    }

    [Fact]
    public void A_press_the_canvas_holds_keeps_its_drag_over_the_window_but_no_click_comes_from_a_release_there()
    {
        _bed.Press(450, 700);
        _bed.Move(100, 100, down: true); // over the window
        _bed.Release();

        // The canvas keeps the drag it began and gets its Up and EndDrag, but neither Click nor
        // Drop, because the release happens over the window.
        Assert.Equal(["Under:Down", "Under:Enter", "Under:Exit", "Under:BeginDrag", "Under:Drag", "Under:Up", "Under:EndDrag"], Under);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void A_scaled_window_claims_the_screen_area_it_covers()
    {
        _scale = 2f;
        _bed.Frame();

        // Doubling gives (40, 60, 600, 400). The screen is 540 wide, so 500 of the width remains.
        Assert.Equal([new GuiRect(40, 60, 500, 400)], _bed.Gui.WindowRects); // cut at the screen's right edge
        _bed.Click(500, 400); // beyond the unscaled window, within the scaled one

        Assert.Empty(Under);
    }

    [Fact]
    public void Once_the_gui_stops_drawing_its_window_the_area_belongs_to_the_canvas_again()
    {
        // This object owns the bed's handler. The frame that follows is needed to clear the
        // window's old claim.
        SceneObject.Find("gui")!.SetActive(false);
        _bed.Frame();

        _bed.Click(100, 100);

        Assert.Empty(_bed.Gui.WindowRects);
        Assert.Contains("Under:Click", Under);
    }
}
