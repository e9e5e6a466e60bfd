using System.Text.Json;
using Zavire.Engine;
using Zavire.Framework.Storage;
using Zavire.Sdk.Rating;
using Zavire.Sdk.Report;
using Zavire.Sdk.User;
using Zavire.Testing;
using Zavire.Tests.Framework.Resources;
using Zavire.Tests.Framework.UI;

namespace Zavire.Tests.Sdk.Rating;

/// <summary>
/// The window manager with its UI root, the desktop native side answering a set network state, day number and
/// "pingjia2020" parameter, the preferences, and both analytics schemes on; the rating window comes from the committed
/// template. Days and answers can change between steps, as they do between app runs.
/// </summary>
internal sealed class RatingWorld : IDisposable
{
    private static readonly string s_template = File.ReadAllText(RepoFolder.Combine("content", "Resources", "UI", "EvaluateUI.prefab"));

    private readonly UIWorld _ui;
    private readonly string? _builtIn;

    // With the committed built-in resources the prompt finds the templates the app ships.
    public RatingWorld(string parameter = "", int day = 3, bool withBuiltIn = false)
    {
        _builtIn = withBuiltIn ? CommittedBuiltInResources.Write() : null;
        _ui = new UIWorld(builtInAssetDir: _builtIn);
        var settings = NativeSide.WithSwitches(("getNetworkingStateStatic", 1), ("getDaysByFirstLaunch", day));
        settings.OnlineParams[AppUserManager.EvaluateParam] = parameter;
        Native = NativeSide.Install(_ui.Classic.Test, settings);
        _ui.Start();
        UserDataPrefs.OnInit();
        ReportManager.useReportType = UseReportType.ALL;
        Closes = 0;
    }

    public TestHost Test => _ui.Classic.Test;

    public NativeSide Native { get; }

    public EvaluateUI Record => EvaluateUI.Current ?? throw new InvalidOperationException("No rating window has been shown.");

    public int Closes { get; private set; }

    /// <summary>The old-scheme events as "key label", oldest first.</summary>
    public IEnumerable<string> OldEvents => Native.Calls.Where(c => c.MethodName == "onEvent").Select(c => c.Args[0] + " " + c.Args[1]);

    public int StoreRatings => Native.Count("showEvaluate");

    /// <summary>Answers a native query differently from now on.</summary>
    public void Answer(string method, object value) => Native.Desktop.Settings.Switches[method] = JsonSerializer.SerializeToElement(value);

    public void SetDay(int day) => Answer("getDaysByFirstLaunch", day);

    public void SetParameter(string value) => Native.Desktop.Settings.OnlineParams[AppUserManager.EvaluateParam] = value;

    /// <summary>Asks for the prompt with a fresh copy of the committed template; true when it opened.</summary>
    public bool Open()
    {
        var copy = TemplateLoader.FromJson(s_template, "EvaluateUI")!.Instantiate();
        var opened = AppUserManager.ShowEvaluate_M(copy, () => Closes++);
        // The copy is used only when the window had to be built; otherwise it stays the caller's.
        if (!ReferenceEquals(EvaluateUI.Current?.window, copy))
            SceneObject.DestroyImmediate(copy);
        Test.Step(20);
        return opened;
    }

    /// <summary>Clicks a part of the window by its path under the window's root.</summary>
    public void Click(string part) => _ui.Pointer.Click(PathOf(Record.window!) + "/" + part);

    public bool Shown(string part) => Record.window!.Transform.Find(part)?.SceneObject.IsActiveInHierarchy == true;

    public static string PathOf(SceneObject obj)
    {
        var names = new List<string>();
        for (var t = obj.Transform; t is not null; t = t.Parent)
            names.Insert(0, t.SceneObject.Name);
        return string.Join("/", names);
    }

    public void Dispose()
    {
        _ui.Dispose();
        if (_builtIn is not null)
            TempFolder.Delete(_builtIn);
    }
}
