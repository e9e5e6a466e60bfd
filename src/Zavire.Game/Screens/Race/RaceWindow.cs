using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Game.Common;
using Zavire.Game.Features.Race;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Home;
using Zavire.Game.Screens.Toolkit;

namespace Zavire.Game.Screens.Race;

/// <summary>
/// What the race's windows share: the banner outside the home screen, the body ("obj") popping in once open, and the
/// next queued pop-up shown when the window closes.
/// </summary>
public abstract class RaceWindow : BaseUI
{
    private SceneObject? _body;

    protected RaceWindow(EUINode layer)
    {
        UINode = layer;
        OpenAnim = EUIAnim.None;
        CloseAnim = EUIAnim.None;
    }

    protected static RaceLevelCtrl Race => SingleClass<ActivityLevelFactory>.Instance.raceLevelCtrl;

    protected override void InitializeComponent() => _body = Get("obj");

    protected override void Initialize()
    {
        base.Initialize();
        if (Module.GetUI<HomeUI>() is null)
            AdControl.Instance.ShowBanner();
    }

    protected override void OpenLater()
    {
        base.OpenLater();
        if (_body is null)
            OnShown();
        else
            UtilityWays.Instance.UI_scaleShow(_body.Transform, () =>
            {
                if (!m_isDispose)
                    OnShown();
            }, true);
    }

    /// <summary>The body has popped in: taps on it land where they are aimed from now on.</summary>
    protected virtual void OnShown()
    {
    }

    protected override void CloseBefore()
    {
        base.CloseBefore();
        ControlBase<LevelControl>.I.ShowPopUI();
    }
}
