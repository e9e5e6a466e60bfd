/*
 * Tests the routine that fills the skins screen with one cell per ball skin, spread over time. The
 * constructor starts the UI host, builds the skin world on it and gives LevelControl a pool whose
 * cells come from CellTemplate. Start opens the screen and runs the routine, and tests then step
 * time and compare the cells loaded, listed and made.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Pools;
using Zavire.Game.Common;
using Zavire.Game.Levels;
using Zavire.Tests.Framework.UI;

namespace Zavire.Tests.Game.Features.Skins;

public sealed class SkinCellRoutineTests : IDisposable
{
    private readonly UIWorld _ui = new();
    private readonly SkinWorld _world;
    private readonly CellTemplate _cells = new();
    private readonly RectTransform _parent = RectTransform.Create("Content");
    private readonly List<RectTransform> _loaded = [];

    public SkinCellRoutineTests()
    {
        _ui.WithWindow<NewSkinUI>().Start();
        _world = new SkinWorld(host: _ui.Classic.Test);
        var templates = new MemoryTemplateSource();
        templates.Add(UtilityConst.ABPATH.NewSkinItem, _cells);
        var pool = new NormalPool(templates);
        pool.CreateObjectPool("SkinCells", 50, 10f, null, false);
        // The pool must be in place before a routine starts, as the cells are taken from it.
        ControlBase<LevelControl>.I.normalPool = pool;
    }

    /// <summary>
    /// The skin world runs on the UI world's host, so only the UI world is disposed of here.
    /// </summary>
    public void Dispose() => _ui.Dispose();

    // The skins screen as far as the cells need it: open or not.
    internal sealed class NewSkinUI : RecordingUI;

    private sealed class CellTemplate : IObjectTemplate
    {
        /// <summary>
        /// Counts new cells only. A cell handed out again by the pool does not raise it, which
        /// makes reuse visible.
        /// </summary>
        public int Made;

        public SceneObject Instantiate()
        {
            Made++;
            return RectTransform.Create("NewSkinItem").SceneObject;
        }
    }

    private void Start()
    {
        // The screen has to be open first, because cells that arrive while it is closed go back to
        // the pool.
        _ui.Open<NewSkinUI>();
        UpdateManager.Instance.StartRoutine(_world.Balls.LoadSkinItems(_parent, _loaded.Add));
    }

    [Fact]
    public void One_cell_per_row_arrives_every_tenth_of_a_second_in_order()
    {
        Start();
        var counts = new List<int>();
        for (var i = 0; i < 8; i++)
        {
            _ui.Step(1, 0.05f);
            counts.Add(_loaded.Count);
        }

        // Steps last 0.05 seconds, so a cell due every 0.1 seconds shows up on every second step,
        // the first one at once.
        Assert.Equal([1, 1, 2, 2, 3, 3, 4, 4], counts);
        Assert.Equal([1, 2, 3, 4], _world.Balls.skinItemCtrls.Select(c => c.ShowIndex));
        Assert.All(_loaded, cell => Assert.Same(_parent, cell.Parent));
        Assert.All(_world.Balls.skinItemCtrls, c => Assert.Equal((364f, 288f), (c.itemW, c.itemH)));
    }

    [Fact]
    public void Cells_arriving_after_the_screen_closed_go_back_to_the_pool()
    {
        Start();
        _ui.Step(3, 0.05f);
        Assert.Equal(2, _loaded.Count);

        _ui.UI.CloseForName(nameof(NewSkinUI));
        // Half a second is more than the two remaining cells need, so both arrive while the screen
        // is closed.
        _ui.Step(10, 0.05f);

        Assert.Equal(2, _world.Balls.skinItemCtrls.Count);
        // The third cell went back and was handed out again for the fourth.
        Assert.Equal(3, _cells.Made);
    }

    [Fact]
    public void Destroying_the_parent_stops_the_routine_and_recycle_returns_the_cells()
    {
        Start();
        _ui.Step(1, 0.05f);
        // Recycle empties the list before the parent is destroyed.
        _world.Balls.Recycle();
        SceneObject.DestroyImmediate(_parent.SceneObject);
        _ui.Step(10, 0.05f);

        Assert.Empty(_world.Balls.skinItemCtrls);
        // Ten steps would have been enough for the other three cells, so a count of 1 shows that
        // the routine stopped.
        Assert.Equal(1, _cells.Made);
    }
}
