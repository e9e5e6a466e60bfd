/*
 * Fills the debug console with its built-in pages from one fixed table. Register walks the table
 * and gives the debugger system a new EmptyDebuggerPage for each row, carrying only the page name
 * as text. Adding, moving or removing a page is therefore an edit to the table alone.
 */
using Zavire.Debug.Pages;

namespace Zavire.Debug;

/// <summary>The console's own pages, in toolbar order.</summary>
internal static class BuiltInPages
{
    /// <summary>
    /// Row order is registration order. Slashes in the path separate the levels, so
    /// "Profiler/Memory/Mesh" is Mesh within Memory within Profiler. Paths are distinct, but page
    /// names may repeat: ten memory rows share RuntimeMemoryInformationWindow and differ only by
    /// path. The names are plain strings, so the compiler does not catch a misspelt one.
    /// </summary>
    private static readonly (string Path, string Page)[] s_pages =
    [
        ("Information/System", "SystemInformationWindow"),
        ("Information/Environment", "EnvironmentInformationWindow"),
        ("Information/Screen", "ScreenInformationWindow"),
        ("Information/Graphics", "GraphicsInformationWindow"),
        ("Information/Input/Summary", "InputSummaryInformationWindow"),
        ("Information/Input/Touch", "InputTouchInformationWindow"),
        ("Information/Input/Location", "InputLocationInformationWindow"),
        ("Information/Input/Acceleration", "InputAccelerationInformationWindow"),
        ("Information/Input/Gyroscope", "InputGyroscopeInformationWindow"),
        ("Information/Input/Compass", "InputCompassInformationWindow"),
        ("Information/Other/Scene", "SceneInformationWindow"),
        ("Information/Other/Path", "PathInformationWindow"),
        ("Information/Other/Time", "TimeInformationWindow"),
        ("Information/Other/Quality", "QualityInformationWindow"),
        ("Information/Other/Web Player", "WebPlayerInformationWindow"),
        ("Profiler/Summary", "ProfilerInformationWindow"),
        ("Profiler/Memory/总览", "RuntimeMemorySummaryWindow"),
        ("Profiler/Memory/All", "RuntimeMemoryInformationWindow"),
        ("Profiler/Memory/贴图", "RuntimeMemoryInformationWindow"),
        ("Profiler/Memory/Mesh", "RuntimeMemoryInformationWindow"),
        ("Profiler/Memory/材质", "RuntimeMemoryInformationWindow"),
        ("Profiler/Memory/Shader", "RuntimeMemoryInformationWindow"),
        ("Profiler/Memory/动画", "RuntimeMemoryInformationWindow"),
        ("Profiler/Memory/音频", "RuntimeMemoryInformationWindow"),
        ("Profiler/Memory/Font", "RuntimeMemoryInformationWindow"),
        ("Profiler/Memory/Text", "RuntimeMemoryInformationWindow"),
        ("Profiler/Memory/序列化", "RuntimeMemoryInformationWindow"),
        ("Other/Settings", "SettingsWindow"),
        ("Other/Operations", "OperationsWindow"),
    ];

    public static void Register(DebuggerSystem frame)
    {
        // Each row gets its own page object, so rows with the same page name share no instance.
        foreach (var (path, page) in s_pages)
            frame.RegisterDebuggerWindow(path, new EmptyDebuggerPage(page));
    }
}
