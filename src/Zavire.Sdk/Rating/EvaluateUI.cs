using Zavire.Engine;
using Zavire.Framework.Localization;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Report;
using Zavire.Sdk.User;

namespace Zavire.Sdk.Rating;

/// <summary>
/// The rating window: one record for the run, whose layout (<see cref="style"/>) the online parameter fixes when it is
/// first shown. Its object lives on the window manager's message layer and is built again when a scene change
/// destroyed it. At most one opening per day number and three in the app's life; none after a rating decision.
/// </summary>
// The window's object and its layouts are built in EvaluateUI.Build.cs.
public sealed partial class EvaluateUI
{
    public const string BuiltInTemplate = "UI/EvaluateUI";

    /// <summary>The old layout's reports.</summary>
    public const string OldKey = "pingjia";

    /// <summary>The star layouts' reports.</summary>
    public const string StarKey = "xingpinjia";

    private static EvaluateUI? s_current;

    public SceneObject? window;
    public readonly EvaluateStyle style;
    public Action? closeCallback;
    public SceneObject? noChoiceNode;
    public SceneObject? choiceNode;
    public List<Image> starImages = [];
    public List<Button> starButtons = [];
    public Button? yesButton;
    public Button? noButton;
    public Button? nextButton;

    // The third opening is the last: its decision, or its close, ends the prompt for good.
    private bool _lastOpening;

    static EvaluateUI() => StaticResets.Register(() => s_current = null);

    private EvaluateUI(string parameter) => style = StyleOf(parameter);

    /// <summary>The run's record; null before the first show.</summary>
    public static EvaluateUI? Current => s_current;

    /// <summary>The layout of a parameter value: an empty, unknown or incentive value gives <see cref="EvaluateStyle.new2Point5"/>.</summary>
    public static EvaluateStyle StyleOf(string? parameter) => parameter switch
    {
        SdkDefine.EvaluateDefine.EvaluateType0 => EvaluateStyle.Close,
        SdkDefine.EvaluateDefine.EvaluateType1 => EvaluateStyle.old,
        SdkDefine.EvaluateDefine.EvaluateType2p1 => EvaluateStyle.new2Point1,
        SdkDefine.EvaluateDefine.EvaluateType2p4 => EvaluateStyle.new2Point4,
        SdkDefine.EvaluateDefine.EvaluateType2p5 => EvaluateStyle.new2Point5,
        SdkDefine.EvaluateDefine.EvaluateType2p51 => EvaluateStyle.new2Point51,
        _ => EvaluateStyle.new2Point5,
    };

    /// <summary>The window's object exists (a scene change may have destroyed it): a show uses it and no template.</summary>
    public static bool HasWindow => s_current?.window is { } w && w.IsAlive() && !w.IsDestroyed;

    /// <summary>
    /// Shows the window: the record is made on first show with <paramref name="parameter"/>; the object is built from
    /// <paramref name="template"/> (used as it is) or the built-in template when it does not exist, and otherwise
    /// <paramref name="template"/> is left to its owner. Counts the opening on the current day number and saves the preferences.
    /// </summary>
    public static void Show(string? parameter, SceneObject? template, Action? callback)
    {
        var record = s_current ??= new EvaluateUI(parameter ?? "");
        if (HasWindow)
            record.window!.SetActive(true);
        else
            record.Build(template);
        record.PopIn();
        record.closeCallback = callback;
        GlobalData.CheckNewDay();
        GlobalData.LastShowEvaluateUIDay = GlobalData.Day;
        GlobalData.ShowEvaluateUICount += 1;
        var count = GlobalData.ShowEvaluateUICount;
        record.Report(OldKey, "open" + count);
        record.Report(StarKey, "open" + count);
        record._lastOpening = count > 2;
        UserDataPrefs.OnSave();
    }

    /// <summary>The window is on screen.</summary>
    public bool IsOpen => window.IsAlive() && !window.IsDestroyed && window.IsActiveInHierarchy;

    /// <summary>Hides the window and runs the close callback (kept until the next show replaces it).</summary>
    public void Close()
    {
        if (_lastOpening && GlobalData.IsShowEvaluate != 1)
        {
            GlobalData.IsShowEvaluate = 1;
            UserDataPrefs.OnSave();
        }
        window?.SetActive(false);
        closeCallback?.Invoke();
    }

    /// <summary>A star button: the first choice decides; enough stars open the store rating, fewer offer feedback.</summary>
    public void StarChoice(string name)
    {
        if (GlobalData.IsShowEvaluate == 1)
            return;
        var stars = int.TryParse(name, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;
        GlobalData.IsShowEvaluate = 1;
        UserDataPrefs.OnSave();
        Report(StarKey, "click" + stars);
        if (stars >= Threshold)
        {
            AppUserManager.ShowEvaluate();
            Close();
            return;
        }
        for (var i = 0; i < starImages.Count; i++)
            starImages[i].SceneObject.SetActive(i < stars);
        choiceNode?.SetActive(true);
        yesButton?.SceneObject.SetActive(true);
        noButton?.SceneObject.SetActive(true);
        nextButton?.SceneObject.SetActive(false);
    }

    /// <summary>The stars that lead to the store rating.</summary>
    public int Threshold => style switch
    {
        EvaluateStyle.new2Point5 => 5,
        EvaluateStyle.new2Point1 => 1,
        _ => 4,
    };

    // "pingjia" reports only the old layout; "xingpinjia" only the star layouts of 2.4, 2.5 and 2.1.
    private void Report(string key, string label)
    {
        var reported = key == OldKey
            ? style == EvaluateStyle.old
            : style is EvaluateStyle.new2Point4 or EvaluateStyle.new2Point5 or EvaluateStyle.new2Point1;
        if (reported)
            ReportManager.Instance.ReportEvent(key, label, 0);
    }

    private void Decide()
    {
        GlobalData.IsShowEvaluate = 1;
        UserDataPrefs.OnSave();
    }

    private static string Label(string key) => GameFrameWorkLang.Get(key);
}
