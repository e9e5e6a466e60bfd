using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Game.Common;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Toolkit;
using Zavire.Game.Tables;

namespace Zavire.Game.Screens.Race;

/// <summary>
/// What the race's won and lost windows share: opened from the level's pop-up queue at a race's end, they end the race
/// (its running flag is cleared and the race displays of the open screens refreshed), show the title and close on
/// "btnOK" once their body has popped in.
/// </summary>
public abstract class RaceResultUI : RaceWindow
{
    private Text? texTitle;
    private Button? btnOK;

    protected RaceResultUI() : base(EUINode.UIWindow)
    {
    }

    /// <summary>The race was still running when this window opened: this opening is the race's end.</summary>
    protected bool EndedRace { get; private set; }

    /// <summary>The player's place in the race that ended.</summary>
    protected static int PlayerRank => Race.playerData.raceRank;

    protected override void InitializeComponent()
    {
        base.InitializeComponent();
        texTitle = Get<Text>(nameof(texTitle));
        btnOK = Get<Button>(nameof(btnOK));
    }

    protected override void Initialize()
    {
        base.Initialize();
        EndedRace = false;
        if (!Race.isOpenAcitivityFunc)
            return;
        EndedRace = Race.IsInActivity;
        // Cleared before the displays refresh: their start check would otherwise end the race once more.
        Race.IsInActivity = false;
        SingleClass<MainFunUICtrl>.Instance.mainFunUI?.RefreshRaceModel();
        ControlBase<LevelControl>.I.RefreshRaceItem();
        if (texTitle is not null)
            texTitle.Value = SingleClass<LangConfigHelper>.Instance.Race_Title;
    }

    /// <summary>"btnOK" works: the body has popped in.</summary>
    public bool IsBound { get; private set; }

    // Bound once the body stands still: a tap while it grows could press one spot and release on another.
    protected override void OnShown()
    {
        if (IsBound)
            return;
        IsBound = true;
        ScreenButtons.Bind(btnOK, CloseSelf);
    }
}
