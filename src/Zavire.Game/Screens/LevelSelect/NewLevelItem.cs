using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Features.Skins;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Shared;
using Zavire.Game.Screens.Toolkit;
using Zavire.Game.Screens.Toolkit.Scroll;

namespace Zavire.Game.Screens.LevelSelect;

/// <summary>
/// One cell of the level-select grid on a pooled object: the level number, the lock above the highest level reached,
/// the mark of the current or chosen level and the level's difficulty badge. A tap pulses the cell, then plays it.
/// </summary>
public class NewLevelItem : BaseItem, IUScrollRectItem
{
    public const string FrameAtlas = "BgSkin";

    /// <summary>The number's colours on the chosen level and on the others, for a template without per-skin colours.</summary>
    public static readonly Color SelectedNumColor = Color.White, NumColor = new(0.18f, 0.16f, 0.33f, 1f);

    private Image? imgUnlock, imgSelect, imgLock, img_label;
    private Text? texNum, txt_label;
    private SkinColorControl? _numColors;
    private Tween? _pressTween;
    private int _showIndex;

    public NewLevelItem(SceneObject cell)
    {
        this.cell = cell;
        InstantiateNoNewItem(cell);
    }

    /// <summary>The pooled cell object.</summary>
    public readonly SceneObject cell;

    /// <summary>Runs with the cell's level once its tap has pulsed; cleared when recycled.</summary>
    public Action<int>? onClick;

    /// <summary>The level shown; 0 for none.</summary>
    public int ShowIndex
    {
        get => _showIndex;
        set
        {
            if (value != _showIndex)
            {
                _showIndex = value;
                if (texNum is not null)
                    texNum.Value = LevelNumberTexts.Of(value);
            }
            RefreshLevelState();
        }
    }

    public int Level => _showIndex;

    /// <summary>Above the highest level reached: shown locked, and a tap does nothing.</summary>
    public bool IsLocked => Control.MaxUnlockLevelIndex < _showIndex;

    /// <summary>The chosen-level mark is shown.</summary>
    public bool IsSelected { get; private set; }

    public RectTransform? RectTrans => rectTransform;

    private static LevelControl Control => ControlBase<LevelControl>.I;

    protected override void InitializeComponent()
    {
        imgUnlock = Get<Image>(nameof(imgUnlock));
        texNum = Get<Text>(nameof(texNum));
        imgSelect = Get<Image>(nameof(imgSelect));
        imgLock = Get<Image>(nameof(imgLock));
        img_label = Get<Image>(nameof(img_label));
        txt_label = Get<Text>(nameof(txt_label));
        _numColors = Get<SkinColorControl>(nameof(texNum));
    }

    protected override void Initialize()
    {
        base.Initialize();
        onClick = null;
        KillPress(complete: true);
    }

    /// <summary>The first binding of a spawned cell: the level, the skin's frames and the tap.</summary>
    public void SetData(int level)
    {
        _showIndex = 0;
        ShowIndex = level;
        RefreshBgSkin();
        BoardArt.BgSkin?.AddRefreshSkinAction(RefreshBgSkin);
        UIExtension.AddClick(cell, OnTap);
    }

    public void RefreshShowIndex(int index) => ShowIndex = index;

    public float GetItemPosX() => 0f;

    /// <summary>Shows the chosen-level look when <paramref name="level"/> is this cell's.</summary>
    public void SetSelect(int level)
    {
        IsSelected = level == _showIndex;
        SetNumColor(IsSelected);
        imgSelect?.SceneObject.SetActive(IsSelected);
    }

    /// <summary>The frames of the background skin in use (the first skin's before the skins are read).</summary>
    public void RefreshBgSkin()
    {
        SetNumColor(_showIndex == LevelSelectUICtrl.Instance.curSelectIndex);
        var frame = BoardArt.BgSkin?.GetLevelItemFramName(false) ?? "unlockLv_01";
        UIExtension.SetSprite(imgLock, frame, FrameAtlas);
        UIExtension.SetSprite(imgUnlock, frame, FrameAtlas);
        UIExtension.SetSprite(imgSelect, BoardArt.BgSkin?.GetLevelItemFramName(true) ?? "selectLv_01", FrameAtlas);
    }

    /// <summary>Runs <see cref="onClick"/> with the cell's level: what the tap does once the pulse ends.</summary>
    public void Click() => onClick?.Invoke(_showIndex);

    /// <summary>Gives the object back to the shared pool, the cell as a new one would find it.</summary>
    public void Recycle()
    {
        onClick = null;
        BoardArt.BgSkin?.RemoveRefreshSkinAction(RefreshBgSkin);
        KillPress(complete: true);
        cell.Transform.LocalScale = Vector3.One;
        LevelFlagBadge.Show(img_label, txt_label, UtilityConst.LevelFlag.None);
        if (txt_label is not null)
            txt_label.Value = "";
        Control.normalPool?.UnSpawn(cell);
    }

    private void RefreshLevelState()
    {
        var current = _showIndex == Control.CurLevelIndex;
        SetNumColor(current);
        imgSelect?.SceneObject.SetActive(current);
        var locked = IsLocked;
        imgLock?.SceneObject.SetActive(locked);
        texNum?.SceneObject.SetActive(!locked);
        imgUnlock?.SceneObject.SetActive(_showIndex <= Control.MaxUnlockLevelIndex);
        var flag = _showIndex <= 0 ? UtilityConst.LevelFlag.None
            : (UtilityConst.LevelFlag)(Control.GetLevelConfigByLevelIdx(_showIndex)?.Interface_Difficult ?? 0);
        if (flag == UtilityConst.LevelFlag.None && txt_label is not null)
            txt_label.Value = "";
        LevelFlagBadge.Show(img_label, txt_label, flag);
    }

    // The number takes the background skin's colour of its look; without per-skin colours, the same two serve every skin.
    private void SetNumColor(bool selected)
    {
        if (_numColors is not null && BoardArt.BgSkin is { } skin)
            _numColors.RefreshSkin(skin.curResId, selected);
        else if (texNum is not null)
            texNum.Color = selected ? SelectedNumColor : NumColor;
    }

    private void OnTap()
    {
        if (IsLocked)
            return;
        LevelSelectUICtrl.Instance.RefreshItemSelectStateShow(_showIndex);
        KillPress(complete: false);
        var t = cell.Transform;
        t.LocalScale = Vector3.One;
        _pressTween = t.TweenScale(0.9f, 0.1f).SetLoops(2, LoopType.Yoyo).SetUnscaledTime();
        _pressTween.WhenCompleted(() =>
        {
            _pressTween = null;
            t.LocalScale = Vector3.One;
            Click();
        });
    }

    private void KillPress(bool complete) => UtilityWays.Instance.KillTween(ref _pressTween, complete);
}
