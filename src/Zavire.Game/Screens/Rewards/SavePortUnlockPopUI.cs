using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Game.Levels;

namespace Zavire.Game.Screens.Rewards;

/// <summary>
/// The one-time notice that the coin bank is open. The bank counts as unlocked as soon as the notice is bound, however
/// quickly it is closed; its buttons and backdrop close it once the body has popped in, and its close shows the next
/// queued pop-up. Main thread.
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
        UIExtension.AddClick(_btnExit, CloseSelf);
        if (_btnOK is not null)
            UIExtension.AddClick(_btnOK, CloseSelf);
        if (_imgMask is not null)
            UIExtension.AddClick(_imgMask, CloseSelf);
        return true;
    }

    protected override void CloseBefore()
    {
        base.CloseBefore();
        Level.ShowPopUI();
    }
}
