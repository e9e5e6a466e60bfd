/*
 * Carries the log viewer's settings between its fields and the preference store. ReadPreferences
 * fills the fields, with a fallback for each key not yet stored, and WritePreferences puts most of
 * them back and then saves the store. The two match by key text alone, so a key must be spelled
 * alike in both methods. Neither rebuilds the visible rows, though the filter, the fold and the
 * log type switches decide what those rows hold.
 */
using Zavire.Engine;

namespace Zavire.Debug.LogView;

// The view settings in the preference store: flags as 1 or 0, on only when exactly 1.
public sealed partial class ReporterWindow
{
    public bool clearOnNewSceneLoaded;
    public bool showTime;
    public bool showScene;
    public bool showMemory;
    public bool showFps;
    public bool showGraph;
    /// <summary>
    /// The button switches start on, in line with the fallback of 1 that ReadPreferences uses for
    /// them, so a first run without stored keys leaves them as they are here.
    /// </summary>
    public bool showClearOnNewSceneLoadedButton = true;
    public bool showTimeButton = true;
    public bool showSceneButton = true;
    public bool showMemButton = true;
    public bool showFpsButton = true;
    public bool showSearchText = true;
    public bool showCopyButton = true;
    public bool showSaveButton = true;

    private void ReadPreferences(PreferenceStore prefs)
    {
        // The fallback is the number a missing key counts as: 0 gives false and 1 gives true. A
        // stored 2 also gives false.
        bool Flag(string key, int fallback) => prefs.GetInt(key, fallback) == 1;
        // The view is kept as the enum's number, so renumbering ReportView would change what an
        // already stored value selects.
        currentView = (ReportView)prefs.GetInt("Reporter_currentView", 1);
        collapse = Flag("Reporter_collapse", 0);
        clearOnNewSceneLoaded = Flag("Reporter_clearOnNewSceneLoaded", 0);
        showTime = Flag("Reporter_showTime", 0);
        showScene = Flag("Reporter_showScene", 0);
        showMemory = Flag("Reporter_showMemory", 0);
        showFps = Flag("Reporter_showFps", 0);
        showGraph = Flag("Reporter_showGraph", 0);
        // The three log types fall back to 1, so a first run shows every entry instead of an empty
        // list.
        showLog = Flag("Reporter_showLog", 1);
        showWarning = Flag("Reporter_showWarning", 1);
        showError = Flag("Reporter_showError", 1);
        filterText = prefs.GetString("Reporter_filterText", "");
        showClearOnNewSceneLoadedButton = Flag("Reporter_showClearOnNewSceneLoadedButton", 1);
        showTimeButton = Flag("Reporter_showTimeButton", 1);
        showSceneButton = Flag("Reporter_showSceneButton", 1);
        showMemButton = Flag("Reporter_showMemButton", 1);
        showFpsButton = Flag("Reporter_showFpsButton", 1);
        showSearchText = Flag("Reporter_showSearchText", 1);
        showCopyButton = Flag("Reporter_showCopyButton", 1);
        showSaveButton = Flag("Reporter_showSaveButton", 1);
    }

    // The fold and the copy and save button flags are read but not written back, as the viewer always kept them.
    private void WritePreferences(PreferenceStore prefs)
    {
        void Flag(string key, bool on) => prefs.SetInt(key, on ? 1 : 0);
        prefs.SetInt("Reporter_currentView", (int)currentView);
        // The open state and, further down, the row height are only written here; ReadPreferences
        // does not restore either.
        Flag("Reporter_show", show);
        Flag("Reporter_clearOnNewSceneLoaded", clearOnNewSceneLoaded);
        Flag("Reporter_showTime", showTime);
        Flag("Reporter_showScene", showScene);
        Flag("Reporter_showMemory", showMemory);
        Flag("Reporter_showFps", showFps);
        Flag("Reporter_showGraph", showGraph);
        Flag("Reporter_showLog", showLog);
        Flag("Reporter_showWarning", showWarning);
        Flag("Reporter_showError", showError);
        prefs.SetString("Reporter_filterText", filterText);
        prefs.SetFloat("Reporter_size", rowHeight);
        Flag("Reporter_showClearOnNewSceneLoadedButton", showClearOnNewSceneLoadedButton);
        Flag("Reporter_showTimeButton", showTimeButton);
        Flag("Reporter_showSceneButton", showSceneButton);
        Flag("Reporter_showMemButton", showMemButton);
        Flag("Reporter_showFpsButton", showFpsButton);
        Flag("Reporter_showSearchText", showSearchText);
        // Comes last so that the save takes in all the values set above.
        prefs.Save();
    }
}
