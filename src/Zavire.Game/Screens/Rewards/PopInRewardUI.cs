using Zavire.Engine;
using Zavire.Framework.UI;
using Zavire.Game.Flow;
using Zavire.Game.Screens.Home;
using Zavire.Game.Screens.Toolkit;

namespace Zavire.Game.Screens.Rewards;

/// <summary>
/// A pop-up of the bank on the tip layer whose body ("obj") pops in before its buttons are bound: a tap during the
/// pop-in does nothing. Outside the home screen it shows the banner. Main thread.
/// </summary>
public abstract class PopInRewardUI : BaseUI
{
    private SceneObject? _body;

    protected PopInRewardUI()
    {
        UINode = EUINode.UITip;
        OpenAnim = EUIAnim.None;
        CloseAnim = EUIAnim.None;
    }

    /// <summary>The buttons are bound (the pop-in has finished).</summary>
    public bool IsBound { get; private set; }

    /// <summary>Binds the window's clicks; false when its buttons are missing.</summary>
    protected abstract bool BindClicks();

    protected override void InitializeComponent() => _body = Get("obj");

    protected override void Initialize()
    {
        base.Initialize();
        IsBound = false;
        _body?.SetActive(false);
        if (Module.GetUI<HomeUI>() is null)
            AdControl.Instance.ShowBanner();
    }

    protected override void OpenLater()
    {
        base.OpenLater();
        if (_body is not null)
            UtilityWays.Instance.UI_scaleShow(_body.Transform, OnShown, true);
    }

    protected override void CloseBefore()
    {
        base.CloseBefore();
        IsBound = false;
    }

    private void OnShown()
    {
        if (!m_isDispose)
            IsBound = BindClicks();
    }
}
