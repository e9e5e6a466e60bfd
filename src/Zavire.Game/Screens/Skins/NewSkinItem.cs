/*
 * Draws one cell of the skins window and reports its click. SetData must run first, as it stores
 * the kind that RefreshStateShow reads to choose between the head looks and the plain ones. The
 * icon comes separately through SetIconSprite. A ball cell also registers with the background
 * skin's control, so that its two backgrounds change with the skin in use. Recycle, for a cell
 * going back to the pool, and Dispose both end that registration.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Game.Features.Skins;
using Zavire.Game.Levels;

namespace Zavire.Game.Screens.Skins;

/// <summary>
/// The view of one skin cell: the kind's backgrounds, the icon, the lock, the in-use flag and the selection frames.
/// A click anywhere on it calls <see cref="onClick"/> with the skin id; the cell's state machine sets and clears it.
/// Main thread.
/// </summary>
public class NewSkinItem : BaseItem
{
    public const string PlainCellBg = "qpx_fs_andi";
    public const string SkinUIAtlas = "SkinUI";
    public const string HeadLockMask = "qpx_pf_zzhao";
    public const string LockFlag = "qpx_ty_suo";
    public const string HeadLockFlag = "qpx_ty_suopf";
    /// <summary>
    /// About 0.24, so the plain backgrounds let most of what is behind them through; HeadLockAlpha
    /// is about 0.5.
    /// </summary>
    public const float PlainAlpha = 62f / 255f;
    public const float HeadLockAlpha = 128f / 255f;

    private static readonly Color s_lockedFrameGrey = new(128f / 255f, 128f / 255f, 128f / 255f, 1f);
    private static readonly Color s_lockedIconDim = new(0.62f, 0.62f, 0.68f, 0.8f);

    public int skinId;
    public NewSkinConst.SkinType skinType;
    public Action<int>? onClick;

    private Image? _lockBg, _icon, _useFlag, _lockFlag, _unlockBg, _selectFrame;
    private SceneObject? _frameSelect;
    /// <summary>
    /// True while RefreshBallBg is registered with the background control. FollowBg tests it, so
    /// setting ball data twice on one cell registers only once.
    /// </summary>
    private bool _followsBg;

    /// <summary>
    /// Any part may stay null; the helpers at the end of the class skip such a part. The click goes
    /// to OnCellClicked, which reads onClick and skinId at click time, so a cell given new data
    /// needs no new click listener.
    /// </summary>
    protected override void InitializeComponent()
    {
        _lockBg = Get<Image>("imgLockBg");
        _icon = Get<Image>("imgSkinIcon");
        _useFlag = Get<Image>("imgUseFlag");
        _lockFlag = Get<Image>("imgLockFlag");
        _unlockBg = Get<Image>("imgUnlocktBg");
        _selectFrame = Get<Image>("imgSelectFrame");
        _frameSelect = Get("imgFramSelect");
        if (sceneling is not null)
            UIExtension.AddClick(sceneling, OnCellClicked);
    }

    /// <summary>Stores the skin and sets the kind's look (backgrounds, lock and flag positions).</summary>
    public void SetData(int id, NewSkinConst.SkinType type)
    {
        skinId = id;
        skinType = type;
        switch (type)
        {
            // Balls lie on opaque backgrounds whose sprites depend on the background skin.
            // RefreshBallBg asks for the present ones, and FollowBg registers the same method for
            // later refreshes.
            case NewSkinConst.SkinType.ballSkin:
                SetAlpha(_unlockBg, 1f);
                SetAlpha(_lockBg, 1f);
                RefreshBallBg();
                FollowBg(true);
                Place(_lockFlag, new Vector2(69, 14));
                PlaceFlag(new Vector2(-24, 0), 1f);
                break;
            // Cups and backgrounds share one fixed sprite. Sprite and alpha are both set, as a
            // reused cell may still hold a ball's opaque look.
            case NewSkinConst.SkinType.cupSkin or NewSkinConst.SkinType.bgSkin:
                foreach (var bg in new[] { _unlockBg, _lockBg })
                {
                    SetAlpha(bg, PlainAlpha);
                    UIExtension.SetSprite(bg, PlainCellBg, SkinUIAtlas);
                }
                Place(_lockFlag, Vector2.Zero);
                PlaceFlag(new Vector2(-12, 0), 1f);
                break;
            // Only alphas and the in-use flag are set here; the lock background gets its sprite in
            // RefreshStateShow when a locked head is shown.
            case NewSkinConst.SkinType.headSkin:
                SetAlpha(_unlockBg, PlainAlpha);
                SetAlpha(_lockBg, HeadLockAlpha);
                PlaceFlag(new Vector2(-12, 0), 0.6f);
                break;
            case NewSkinConst.SkinType.headFramSkin:
                SetAlpha(_lockBg, HeadLockAlpha);
                PlaceFlag(new Vector2(-12, -8), 0.6f);
                break;
        }
    }

    /// <summary>Shows the look of <paramref name="state"/>.</summary>
    public void RefreshStateShow(NewSkinConst.SkinItemState state)
    {
        var selected = state == NewSkinConst.SkinItemState.Select;
        var locked = state == NewSkinConst.SkinItemState.Lock;
        Show(_useFlag, selected);
        Show(_lockFlag, locked);
        // The two head kinds share this branch and leave early. A selected head shows
        // _selectFrame, a selected head frame shows _frameSelect instead; only a locked head uses
        // the lock background.
        if (skinType is NewSkinConst.SkinType.headSkin or NewSkinConst.SkinType.headFramSkin)
        {
            var head = skinType == NewSkinConst.SkinType.headSkin;
            Show(_unlockBg, false);
            Show(_selectFrame, selected && head);
            Show(_lockBg, locked && head);
            if (locked && head)
                UIExtension.SetSprite(_lockBg, HeadLockMask, SkinUIAtlas);
            Show(_icon, true);
            SetLockFlag(HeadLockFlag, 0.6f);
            _frameSelect?.SetActive(selected && !head);
            // A locked head frame has no lock background, so its icon turns grey instead. White is
            // set in the other cases to undo the grey of an earlier state.
            if (_icon is not null)
                _icon.Color = locked && !head ? s_lockedFrameGrey : Color.White;
            return;
        }
        Show(_unlockBg, !locked);
        // A selected ball gets no frame: its in-use flag alone marks it.
        Show(_selectFrame, selected && skinType != NewSkinConst.SkinType.ballSkin);
        Show(_lockBg, locked);
        // A locked skin shows what it would look like, dimmed under its lock, as a blank card tells the player nothing.
        Show(_icon, true);
        if (_icon is not null)
            _icon.Color = locked ? s_lockedIconDim : Color.White;
        SetLockFlag(LockFlag, 1f);
        // This frame belongs to head frames only, so it is switched off for the plain kinds.
        _frameSelect?.SetActive(false);
    }

    /// <summary>Shows a loaded icon at its native size; a missing one leaves the icon as it was.</summary>
    public void SetIconSprite(Sprite? sprite)
    {
        if (sprite is null || _icon is null)
            return;
        // The sprite goes in first, because the native size is taken from the sprite the image
        // holds.
        _icon.Sprite = sprite;
        _icon.SetNativeSize();
    }

    public void SetIconSprite(string spriteName, string atlasName) => UIExtension.SetSprite(_icon, spriteName, atlasName, true);

    /// <summary>Stops following the background, hides every part and gives the object back to the level's pool.</summary>
    public void Recycle()
    {
        // Unregister before the object goes back to the pool: otherwise a background refresh would
        // still repaint an object that may by then serve another cell.
        FollowBg(false);
        onClick = null;
        foreach (var part in new Graphic?[] { _unlockBg, _selectFrame, _useFlag, _lockBg, _lockFlag, _icon })
            Show(part, false);
        _frameSelect?.SetActive(false);
        // An object that is already destroyed is not put into the pool, where a later spawn could
        // hand it out.
        if (sceneling.IsAlive())
            ControlBase<LevelControl>.I.normalPool?.UnSpawn(sceneling!);
    }

    public override void Dispose()
    {
        // The background control would otherwise keep a delegate to this cell, and go on calling
        // it after disposal. Unlike Recycle, nothing is returned to the pool here.
        FollowBg(false);
        base.Dispose();
        onClick = null;
    }

    private void OnCellClicked() => onClick?.Invoke(skinId);

    private void RefreshBallBg()
    {
        if (ControlBase<NewSkinUIControl>.I.bgSkinControl is not { } bg)
            return;
        // True asks for the sprite of the unlocked background, false for that of the locked one.
        // Both arrive through callbacks, so neither image is assumed to exist still.
        bg.SetCurSkinIconBgSprite(true, sprite => SetSpriteIfAlive(_unlockBg, sprite));
        bg.SetCurSkinIconBgSprite(false, sprite => SetSpriteIfAlive(_lockBg, sprite));
    }

    private void FollowBg(bool on)
    {
        // Acts only on a change of state, which keeps registering and unregistering in pairs.
        if (ControlBase<NewSkinUIControl>.I.bgSkinControl is not { } bg || on == _followsBg)
            return;
        _followsBg = on;
        if (on)
            bg.AddRefreshSkinAction(RefreshBallBg);
        else
            bg.RemoveRefreshSkinAction(RefreshBallBg);
    }

    private static void SetSpriteIfAlive(Image? image, Sprite sprite)
    {
        // Tested when the sprite is delivered, not when it is requested, as the image may be
        // destroyed in between.
        if (image.IsAlive())
            image!.Sprite = sprite;
    }

    /// <summary>
    /// Sets sprite and scale together, since the head kinds use another lock picture at 0.6 size
    /// and a reused cell must get back to full size.
    /// </summary>
    private void SetLockFlag(string name, float scale)
    {
        if (_lockFlag is null)
            return;
        UIExtension.SetSprite(_lockFlag, name, UIAtlas.PublickIcon);
        _lockFlag.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>
    /// Moves and scales the in-use flag; RefreshStateShow decides whether it is visible.
    /// </summary>
    private void PlaceFlag(Vector2 at, float scale)
    {
        Place(_useFlag, at);
        if (_useFlag is not null)
            _useFlag.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private static void Place(Graphic? part, Vector2 at)
    {
        if (part?.RectTransform is { } rect)
            rect.AnchoredPosition = at;
    }

    private static void SetAlpha(Graphic? part, float alpha)
    {
        if (part is not null)
            UIExtension.SetAlpha(part, alpha);
    }

    private static void Show(Graphic? part, bool on) => part?.SceneObject.SetActive(on);
}
