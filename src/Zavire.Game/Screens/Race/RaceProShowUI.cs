using System.Globalization;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Game.Common;
using Zavire.Game.Features.Race;
using Zavire.Game.Tables;

namespace Zavire.Game.Screens.Race;

/// <summary>
/// The race's progress window: the tip with the race's end level and one row per racer in place order, the rows
/// arriving one every 0.1 s and moving to their new places at every ranking while the window is open. Opened by the
/// race buttons of the home and in-level screens; its close recycles the rows and shows the next queued pop-up.
/// </summary>
public sealed class RaceProShowUI : RaceWindow
{
    private Text? texTip;
    private RectTransform? objPro;
    private Button? btnOK;
    private Routine? _rowRoutine;

    public RaceProShowUI() : base(EUINode.UITip)
    {
    }

    /// <summary>"btnOK" works: every row has arrived.</summary>
    public bool IsBound { get; private set; }

    private static RaceProShowUICtrl Rows => SingleClass<RaceProShowUICtrl>.Instance;

    protected override void InitializeComponent()
    {
        base.InitializeComponent();
        texTip = Get<Text>(nameof(texTip));
        objPro = Get<RectTransform>(nameof(objPro));
        btnOK = Get<Button>(nameof(btnOK));
    }

    protected override void Initialize()
    {
        base.Initialize();
        Rows.activityLevelType = ActivityLevelType.RaceLevel;
    }

    public override void Refresh()
    {
        if (texTip is not null)
            texTip.Value = string.Format(CultureInfo.InvariantCulture, SingleClass<LangConfigHelper>.Instance.RacePro_Tip, Race.endLevelIndex);
        StopRows();
        IsBound = false;
        if (objPro is not null)
            _rowRoutine = UpdateManager.Instance.StartRoutine(Rows.LoadLevelProItems(objPro, OnRowsLoaded));
    }

    protected override void CloseBefore()
    {
        StopRows();
        IsBound = false;
        Rows.CloseUIBefore();
        base.CloseBefore();
    }

    private void OnRowsLoaded()
    {
        if (m_isDispose || btnOK is null || IsBound)
            return;
        IsBound = true;
        // A second refresh loads the rows again: the button keeps one listener.
        btnOK.OnClick.RemoveAllListeners();
        UIExtension.AddClick(btnOK, CloseSelf);
    }

    private void StopRows()
    {
        if (_rowRoutine is { IsDone: false })
            UpdateManager.Instance.StopRoutine(_rowRoutine);
        _rowRoutine = null;
    }
}
