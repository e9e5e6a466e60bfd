/*
 * Exercises the props of the main screen: making a control by type, unlocking, video refills and
 * the state machine that chooses a button's face. The constructor loads and settles a small board
 * with known grants. A test then takes a control from the shared Hud, and Bind gives it a
 * recording button and creates its machine. Changes to counts and flags reach the button when the
 * host steps a frame, so the tests step between a change and its check.
 */
using Zavire.Framework.Kernel;
using Zavire.Framework.StateMachines;
using Zavire.Game.Common;
using Zavire.Game.Features.Props;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Tests.Game.Board;

namespace Zavire.Tests.Game.Features.Props;

/// <summary>The factory, the button machine's faces and masks, unlocking and video refills, on a board world with a
/// recording stand-in for the button.</summary>
public sealed class PropFrameworkTests : IDisposable
{
    private readonly BoardWorld _world;

    public PropFrameworkTests()
    {
        // The hint tests rest on these numbers: unlocked at level 5, one granted on unlocking, two
        // added by a video.
        _world = new BoardWorld(true, s => (s.tipShowCondition, s.PreLevelFreeTipsNum, s.AddTipsByAD, s.PreLevelFreeRevoNum) = (5, 1, 2, 3));
        _world.Load("1/1/2/2", "2/2/1/1", "#");
        // Moving balls mask the buttons, so the board is brought to rest first.
        _world.Settle();
    }

    public void Dispose() => _world.Dispose();

    private static MainFunUICtrl Hud => SingleClass<MainFunUICtrl>.Instance;

    /// <summary>Records what the machine asks of a button.</summary>
    private sealed class FakeButton : IMainFunProp
    {
        /// <summary>
        /// Keeps every call in order, repeats included; the last entry is the face now shown.
        /// </summary>
        public readonly List<ItemState> Faces = [];
        public bool Masked;

        public void RefreshCurItemState(ItemState state) => Faces.Add(state);

        public void Recycle()
        {
        }

        public void SetMask(bool on) => Masked = on;
    }

    /// <summary>
    /// The button is attached before the machine is created, because the first state reports its
    /// face at once, without a frame.
    /// </summary>
    private static FakeButton Bind<T>(MainFunPropControl<T> control) where T : MainFunPropData, new()
    {
        var button = new FakeButton();
        control.mainFunPropItem = button;
        control.CreateFsm();
        return button;
    }

    [Theory]
    [InlineData(UtilityConst.ItemType.Revoca, typeof(RevoItemControl))]
    [InlineData(UtilityConst.ItemType.AddTap, typeof(TapItemControl))]
    [InlineData(UtilityConst.ItemType.TipItem, typeof(TipItemControl))]
    [InlineData(UtilityConst.ItemType.AddCup, typeof(AddCupItemControl))]
    [InlineData(UtilityConst.ItemType.Coin, null)]
    [InlineData(UtilityConst.ItemType.Skin, null)]
    [InlineData((UtilityConst.ItemType)99, null)]
    public void The_factory_makes_the_control_of_each_prop_type_and_nothing_for_other_types(UtilityConst.ItemType type, Type? expected)
    {
        var made = SingleClass<MainFunPropFactory<MainFunPropData>>.Instance.GetMainFunPropControl(type);

        Assert.Equal(expected, made?.GetType());
    }

    /// <summary>
    /// Two independent choices: use turns the face grey, and a count of 0 turns it into the video
    /// one.
    /// </summary>
    [Theory]
    [InlineData(false, 2, ItemState.NormalBtn)]
    [InlineData(false, 0, ItemState.VideoBtn)]
    [InlineData(true, 2, ItemState.NormalBtnGray)]
    [InlineData(true, 0, ItemState.VideoBtnGray)]
    public void The_machine_named_after_the_prop_starts_in_the_face_of_its_flags_and_count(bool isUsing, int count, ItemState face)
    {
        var undo = Hud.revoItemControl;
        undo.isUsing = isUsing;
        undo.curHaveNum = count;

        var button = Bind(undo);

        // The machine is registered under the name of the item type, and its first state is
        // entered just once.
        Assert.True(GameFrameEntry.GetModule<FsmManager>().HasFsm<IFsmManagerBase<PropStateBase<RevoItemData>>>("Revoca"));
        Assert.Equal([face], button.Faces);
        Assert.Equal(1, _world.Host.Lines.Count($"Revoca进入{face}按钮状态"));
    }

    [Fact]
    public void Each_change_of_count_or_use_moves_the_machine_to_its_one_face()
    {
        var hint = Hud.tipItemControl;
        LevelControl.I.CurLevelIndex = 5;
        // Unlocking grants one hint, so the machine starts in the normal face.
        hint.CheckUnlockItem();
        var button = Bind(hint);

        hint.isStartUse = true;
        _world.Host.Step();
        hint.isStartUse = false;
        _world.Host.Step();
        hint.curHaveNum = 0;
        // Two frames, because an emptied prop passes through the grey video face before it settles
        // on the plain one.
        _world.Host.Step(2);
        hint.isStartUse = true;
        _world.Host.Step();
        hint.curHaveNum = 1;
        _world.Host.Step();

        // The use face refreshes itself every frame at rest; the changes between faces are what the table says.
        var changes = button.Faces.Where((f, i) => i == 0 || button.Faces[i - 1] != f).ToArray();
        Assert.Equal([ItemState.NormalBtn, ItemState.NormalBtnGray, ItemState.NormalBtn, ItemState.VideoBtnGray, ItemState.VideoBtn,
            ItemState.VideoBtnGray, ItemState.NormalBtnGray], changes);
    }

    [Fact]
    public void The_hint_unlocks_at_its_level_with_its_grant_added_to_a_count_given_while_locked()
    {
        var hint = Hud.tipItemControl;
        LevelControl.I.CurLevelIndex = 4;
        hint.CheckUnlockItem();
        Assert.False(hint.IsUnlock);
        // Given while still locked; the unlock adds its grant to this, 2 + 1 = 3, and does not
        // overwrite it.
        hint.AddItemNum(2);

        LevelControl.I.CurLevelIndex = 5;
        hint.CheckUnlockItem();
        // The repeated check must not grant a second time, which would give 4.
        hint.CheckUnlockItem();

        Assert.True(hint.IsUnlock);
        Assert.Equal(3, hint.curHaveNum);
    }

    [Fact]
    public void A_video_on_an_empty_prop_adds_its_refill_and_the_use_face_shows_on_the_next_frame()
    {
        var hint = Hud.tipItemControl;
        LevelControl.I.CurLevelIndex = 5;
        hint.CheckUnlockItem();
        hint.curHaveNum = 0;
        var button = Bind(hint);
        Assert.Equal(ItemState.VideoBtn, button.Faces[^1]);

        // The count rises at once, 0 + 2, but the face follows only when the machine next updates.
        hint.UseItemByAD();
        _world.Host.Step();

        Assert.Equal(2, hint.curHaveNum);
        Assert.Equal(ItemState.NormalBtn, button.Faces[^1]);
    }

    [Fact]
    public void A_video_on_a_prop_without_a_refill_uses_it_at_once_and_leaves_the_count()
    {
        var addCup = Hud.addCupItemControl;
        var cups = _world.CupCount;

        // The extra cup has no refill amount, so the video pays for one use directly: a cup is
        // added and the count stays 0.
        addCup.UseItemByAD();
        _world.Host.Step(); // the added cup comes from the pool a frame later

        Assert.Equal(0, addCup.curHaveNum);
        Assert.Equal(cups + 1, _world.CupCount);
        Assert.True(addCup.isUsing && addCup.isStartUse);
    }

    [Fact]
    public void Every_face_is_masked_while_balls_move_and_an_empty_refillable_one_only_then()
    {
        var undo = Hud.revoItemControl;
        var hint = Hud.tipItemControl;
        LevelControl.I.CurLevelIndex = 5;
        hint.CheckUnlockItem();
        // An empty hint shows its video face, so both kinds of button are watched side by side.
        hint.curHaveNum = 0;
        Hud.mainfunUIAnimIsCom = true;
        var undoButton = Bind(undo);
        var hintButton = Bind(hint);
        _world.Host.Step();
        Assert.False(undoButton.Masked || hintButton.Masked);

        // The pour is left unsettled so that the next frame sees balls in motion.
        _world.Play("0 2");
        _world.Host.Step();
        // Captured during the pour and asserted later, once the board is at rest and the masks
        // have been read again.
        var maskedWhileMoving = (undoButton.Masked, hintButton.Masked);
        _world.Settle();
        _world.Host.Step();

        Assert.Equal((true, true), maskedWhileMoving);
        Assert.False(undoButton.Masked || hintButton.Masked);
    }

    [Fact]
    public void Counts_never_go_below_zero()
    {
        var undo = Hud.revoItemControl;

        // The setter stores 0 for a negative value.
        undo.curHaveNum = -4;
        undo.Use(1, true);

        Assert.Equal(0, undo.curHaveNum);
        // Using an empty prop must not log a consumption, since nothing was spent.
        Assert.DoesNotContain(_world.Host.Lines.Entries, e => e.Message.Contains("上报消耗道具"));
    }
}
