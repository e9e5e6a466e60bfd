/*
 * Checks when skin cells change state, on the real NewSkinItem prefab in a headless game. The
 * constructor builds a UI world, a SkinWorld on the same host and an object pool fed by a counting
 * template, then hooks the game's own update into the frame. Most tests get their cells from
 * LoadBalls, change the ball skins and step single frames to see on which one a state arrives. The
 * look test needs no cell: it drives a NewSkinItem view directly, one skin kind and state at a
 * time.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Pools;
using Zavire.Game.Common;
using Zavire.Game.Features.Skins;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Skins;
using Zavire.Game.Start;
using Zavire.Testing;
using Zavire.Tests.Framework.UI;
using State = Zavire.Game.Features.Skins.NewSkinConst.SkinItemState;

namespace Zavire.Tests.Game.Features.Skins;

/// <summary>The skin cells on the committed cell template, their state machines advanced by the framework every frame.</summary>
public sealed class SkinCellTests : IDisposable
{
    private readonly UIWorld _ui = new();
    private readonly SkinWorld _world;
    private readonly CountingTemplate _cells;
    private readonly RectTransform _parent = RectTransform.Create("Content");

    public SkinCellTests()
    {
        GameRegistrations.EnsureRegistered();
        _ui.WithWindow<NewSkinUI>().Start();
        // Shares the UI world's host, so stepping _ui also advances this game. SkinWorld.Dispose
        // would dispose that borrowed host, which is why Dispose here only ends _ui.
        _world = new SkinWorld(host: _ui.Classic.Test);
        _cells = new CountingTemplate(TemplateLoader.FromFile(RepoFolder.Combine("content", "UI", "MainMenu", "items", "NewSkinItem.prefab"))!);
        var templates = new MemoryTemplateSource();
        templates.Add(UtilityConst.ABPATH.NewSkinItem, _cells);
        var pool = new NormalPool(templates);
        pool.CreateObjectPool("SkinCells", 50, 10f, null, false);
        ControlBase<LevelControl>.I.normalPool = pool;
        // Feeds the game loop a fixed 1/60 s on each update, whatever step length a test passes to
        // _ui.Step.
        _ui.Classic.Test.Host.AddFrameCallback(FramePhase.Update, () => GameFrameEntry.Update(1f / 60f, 1f / 60f));
    }

    public void Dispose() => _ui.Dispose();

    private sealed class NewSkinUI : RecordingUI;

    private sealed class CountingTemplate(Template template) : IObjectTemplate
    {
        /// <summary>
        /// Counts objects really built; one handed out again by the pool does not pass through
        /// Instantiate.
        /// </summary>
        public int Made;

        public SceneObject Instantiate()
        {
            Made++;
            return template.Instantiate();
        }
    }

    /// <summary>
    /// Loading is a routine spread over frames, so it is started and then stepped before the count
    /// is checked. The four cells are balls 1 to 4 of SkinWorld.Table, which puts ball id n at
    /// index n - 1.
    /// </summary>
    private List<SkinItemCtrl> LoadBalls()
    {
        _ui.Open<NewSkinUI>();
        UpdateManager.Instance.StartRoutine(_world.Balls.LoadSkinItems(_parent, null));
        _ui.Step(12, 0.05f);
        Assert.Equal(4, _world.Balls.skinItemCtrls.Count);
        return _world.Balls.skinItemCtrls;
    }

    private static State[] States(IEnumerable<SkinItemCtrl> cells) => cells.Select(c => c.CurState).ToArray();

    [Fact]
    public void A_click_on_an_unlocked_cell_selects_it_at_once_and_the_old_one_turns_unlocked_on_the_next_frame()
    {
        var cells = LoadBalls();
        // Ball 1 is free and in use, so it starts selected; the other three cost 400 coins and
        // start locked.
        Assert.Equal([State.Select, State.Lock, State.Lock, State.Lock], States(cells));
        Assert.Null(cells[0].skinItem!.onClick);
        // This changes only the ball data; the cell of ball 3, at index 2, notices on the next
        // frame.
        _world.Balls.AddUnlockSkinId(3);
        _ui.Step(1);
        Assert.Equal(State.Unlock, cells[2].CurState);

        cells[2].skinItem!.onClick!(3);

        // Two cells read as selected here: the clicked one changed within the call, while the old
        // one learns of it only in its next update.
        Assert.Equal([State.Select, State.Lock, State.Select, State.Lock], States(cells));
        Assert.Equal(3, _world.Balls.CurUseSkinId);
        _ui.Step(1);
        Assert.Equal([State.Unlock, State.Lock, State.Select, State.Lock], States(cells));
        // The click handler follows the state: an unlocked cell has one, the selected cell has
        // none.
        Assert.NotNull(cells[0].skinItem!.onClick);
        Assert.Null(cells[2].skinItem!.onClick);
    }

    [Fact]
    public void A_random_unlock_turns_its_cell_unlocked_on_the_next_frame_and_selected_on_the_one_after()
    {
        var cells = LoadBalls();

        _world.Balls.RandomUnlockOneSkin(null);
        // The drawn ball is put in use within the call, so this id tells which cell to watch
        // although the draw is random.
        var id = _world.Balls.CurUseSkinId;
        var cell = cells.Single(c => c.skinConfig!.id == id);
        // The data is already ahead of the cell, which still walks through Lock, Unlock and Select
        // one state per frame.
        Assert.Equal(State.Lock, cell.CurState);
        _ui.Step(1);
        Assert.Equal(State.Unlock, cell.CurState);
        _ui.Step(1);

        Assert.Equal(State.Select, cell.CurState);
        Assert.Equal(State.Unlock, cells[0].CurState);
    }

    [Fact]
    public void Recycling_twice_returns_the_object_once_and_keeps_nothing()
    {
        var cells = LoadBalls();
        var cell = cells[1];
        // Taken before recycling, because the cell drops its skinItem and with it the way to the
        // object.
        var obj = cell.skinItem!.sceneling!;

        cell.Recycle();
        cell.Recycle();

        Assert.Null(cell.itemFsm);
        Assert.Null(cell.skinItem);
        Assert.False(obj.IsActiveSelf);
        // Cell 1 was already recycled by hand, so the reload shows whether the pool still has an
        // object for each of the four balls.
        _world.Balls.Recycle();
        UpdateManager.Instance.StartRoutine(_world.Balls.LoadSkinItems(_parent, null));
        _ui.Step(12, 0.05f);
        // The four cells came back from the pool: nothing was made twice or lost.
        Assert.Equal(4, _cells.Made);
    }

    /// <summary>
    /// Each string has one position per part, in the order of the parts array in the test. A dash
    /// means hidden and any letter means shown, so "U--I--F" expects parts 0, 3 and 6.
    /// </summary>
    public static TheoryData<NewSkinConst.SkinType, State, string> Looks => new()
    {
        // Visible parts: unlock bg, lock bg, select frame, icon, frame select, lock flag, use flag.
        { NewSkinConst.SkinType.ballSkin, State.Select, "U--I--F" },
        { NewSkinConst.SkinType.ballSkin, State.Lock, "-L-I-K-" },
        { NewSkinConst.SkinType.cupSkin, State.Lock, "-L-I-K-" },
        { NewSkinConst.SkinType.cupSkin, State.Select, "U-SI--F" },
        { NewSkinConst.SkinType.bgSkin, State.Unlock, "U--I---" },
        { NewSkinConst.SkinType.headSkin, State.Select, "--SI--F" },
        { NewSkinConst.SkinType.headSkin, State.Lock, "-L-I-K-" },
        { NewSkinConst.SkinType.headFramSkin, State.Select, "---IX-F" },
        { NewSkinConst.SkinType.headFramSkin, State.Lock, "---I-K-" },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Each_kind_shows_its_own_look_per_state(NewSkinConst.SkinType kind, State state, string visible)
    {
        var view = new NewSkinItem();
        view.InstantiateNoNewItem(_cells.Instantiate());
        view.SetData(7, kind);

        view.RefreshStateShow(state);

        string[] parts = ["imgUnlocktBg", "imgLockBg", "imgSelectFrame", "imgSkinIcon", "imgFramSelect", "imgLockFlag", "imgUseFlag"];
        // Rebuilds the string from what is active, so a failure shows the culprit: a part that
        // should be hidden gives '?', and one that should show but does not gives '-'.
        var shown = string.Concat(parts.Select((p, i) => view.Get(p)!.IsActiveSelf ? visible[i] == '-' ? '?' : visible[i] : '-'));
        Assert.Equal(visible, shown);
        // A locked skin is drawn under its lock, dimmed: a head frame grey, the other kinds darker and see-through.
        var icon = view.Get<Image>("imgSkinIcon")!.Color;
        // A head skin is the exception: its icon keeps full brightness and opacity even when
        // locked.
        var locked = state == State.Lock && kind != NewSkinConst.SkinType.headSkin;
        Assert.Equal(!locked ? 1f : kind == NewSkinConst.SkinType.headFramSkin ? 128f / 255f : 0.62f, icon.R, 3);
        // Only the darkened kinds lose opacity; a locked head frame turns grey, about 0.502, but
        // stays opaque.
        Assert.Equal(locked && kind != NewSkinConst.SkinType.headFramSkin, icon.A < 1f);
        var scale = kind is NewSkinConst.SkinType.headSkin or NewSkinConst.SkinType.headFramSkin ? 0.6f : 1f;
        Assert.Equal(scale, view.Get("imgLockFlag")!.Transform.LocalScale.X, 3);
    }
}
