/*
 * Moves the viewer's current view, filter text and switches between its fields and the preference
 * store. The table made by Flags serves both directions: each row pairs a key with a getter and a
 * setter, and its last two values decide whether ReadPreferences and WritePreferences use it. A
 * new switch therefore needs a field and one row, with no change to either loop. Reading does not
 * call RebuildVisibleLogs, which the tool row does call after changing the fold or a type group.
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
    /// <summary>
    /// Chooses the lower panel: the samples when on, the selected entry when off.
    /// </summary>
    public bool showGraph;
    /// <summary>
    /// These start as true to agree with the default of 1 in their rows, so the buttons look the
    /// same before the preferences are read as with an empty store.
    /// </summary>
    public bool showClearOnNewSceneLoadedButton = true;
    public bool showTimeButton = true;
    public bool showSceneButton = true;
    public bool showMemButton = true;
    public bool showFpsButton = true;
    public bool showSearchText = true;
    public bool showCopyButton = true;
    public bool showSaveButton = true;

    // Key, field, default, whether it is read at start and written at shutdown. The fold and the copy and save button
    // flags are read but never written back, and "Reporter_show" only written, as the viewer always kept them.
    private (string Key, Func<bool> Get, Action<bool> Set, int Default, bool Read, bool Write)[] Flags() =>
    [
        ("Reporter_show", () => show, v => show = v, 0, false, true),
        ("Reporter_collapse", () => collapse, v => collapse = v, 0, true, false),
        ("Reporter_clearOnNewSceneLoaded", () => clearOnNewSceneLoaded, v => clearOnNewSceneLoaded = v, 0, true, true),
        ("Reporter_showTime", () => showTime, v => showTime = v, 0, true, true),
        ("Reporter_showScene", () => showScene, v => showScene = v, 0, true, true),
        ("Reporter_showMemory", () => showMemory, v => showMemory = v, 0, true, true),
        ("Reporter_showFps", () => showFps, v => showFps = v, 0, true, true),
        ("Reporter_showGraph", () => showGraph, v => showGraph = v, 0, true, true),
        ("Reporter_showLog", () => showLog, v => showLog = v, 1, true, true),
        ("Reporter_showWarning", () => showWarning, v => showWarning = v, 1, true, true),
        ("Reporter_showError", () => showError, v => showError = v, 1, true, true),
        ("Reporter_showClearOnNewSceneLoadedButton", () => showClearOnNewSceneLoadedButton, v => showClearOnNewSceneLoadedButton = v, 1, true, true),
        ("Reporter_showTimeButton", () => showTimeButton, v => showTimeButton = v, 1, true, true),
        ("Reporter_showSceneButton", () => showSceneButton, v => showSceneButton = v, 1, true, true),
        ("Reporter_showMemButton", () => showMemButton, v => showMemButton = v, 1, true, true),
        ("Reporter_showFpsButton", () => showFpsButton, v => showFpsButton = v, 1, true, true),
        ("Reporter_showSearchText", () => showSearchText, v => showSearchText = v, 1, true, true),
        ("Reporter_showCopyButton", () => showCopyButton, v => showCopyButton = v, 1, true, false),
        ("Reporter_showSaveButton", () => showSaveButton, v => showSaveButton = v, 1, true, false),
    ];

    private void ReadPreferences(PreferenceStore prefs)
    {
        // The stored number is cast without a range check; OnGUIDraw draws nothing for a value
        // other than Logs.
        currentView = (ReportView)prefs.GetInt("Reporter_currentView", 1);
        filterText = prefs.GetString("Reporter_filterText", "");
        foreach (var flag in Flags())
        {
            // A key that is missing takes the row's default, so showLog comes up on and showTime
            // off in a new store.
            if (flag.Read)
                flag.Set(prefs.GetInt(flag.Key, flag.Default) == 1);
        }
    }

    private void WritePreferences(PreferenceStore prefs)
    {
        prefs.SetInt("Reporter_currentView", (int)currentView);
        prefs.SetString("Reporter_filterText", filterText);
        // The size is stored as its X alone, and ReadPreferences leaves the size as it is.
        prefs.SetFloat("Reporter_size", size.X);
        foreach (var flag in Flags())
        {
            // Rows not marked for writing keep whatever value the store already holds.
            if (flag.Write)
                prefs.SetInt(flag.Key, flag.Get() ? 1 : 0);
        }
        // Comes last so that the values set above are all included.
        prefs.Save();
    }
}
