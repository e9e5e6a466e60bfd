using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Game.Levels;

namespace Zavire.Game.Screens.Rewards;

/// <summary>
/// The one-time notice that the coin bank is open. The bank counts as unlocked as soon as the notice is bound, however
/// quickly it is closed; its buttons and backdrop close it once the body has popped in, and its close shows the next
/// queued pop-up. Until the player closes it it is due again at every start. Main thread.
/// </summary>
public sealed class SavePortUnlockPopUI : PopInRewardUI
{
    private Button? _btnExit, _btnOK;
    private Image? _imgMask;

    private static LevelControl Level => ControlBase<LevelControl>.I;

    protected override void InitializeComponent()
    {
        base.InitializeComponent();
        _btnExit = Get<Button>("btnExit");
        _btnOK = Get<Button>("btnOK");
        _imgMask = Get<Image>("imgMask");
        _ = Get("img_title");
    }

    protected override void Initialize()
    {
        base.Initialize();
        Level.IsUnlockSavePort = true;
    }

    protected override bool BindClicks()
    {
        if (_btnExit is null)
            return false;
        UIExtension.AddClick(_btnExit, Dismiss);
        if (_btnOK is not null)
            UIExtension.AddClick(_btnOK, Dismiss);
        if (_imgMask is not null)
            UIExtension.AddClick(_imgMask, Dismiss);
        return true;
    }

    // Only the player's close settles the notice: a quit or a scene change over it leaves it due.
    private void Dismiss()
    {
        Level.SavePortNoticePending = false;
        CloseSelf();
    }

    protected override void CloseBefore()
    {
        base.CloseBefore();
        Level.ShowPopUI();
    }
}
