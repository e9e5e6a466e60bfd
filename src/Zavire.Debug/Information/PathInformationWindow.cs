using Zavire.Engine;

namespace Zavire.Debug.Information;

/// <summary>The platform's folders: program, data, built-in assets, temporary files and the log.</summary>
public sealed class PathInformationWindow : ScrollableDebuggerWindowBase
{
    protected override void OnDrawScrollableWindow()
    {
        var paths = EngineHost.RequireCurrent().Paths;
        BeginSection("<b>Path Information</b>");
        DrawItem("Data Path", AppContext.BaseDirectory);
        DrawItem("Persistent Data Path", paths.PersistentDataPath);
        DrawItem("Streaming Assets Path", paths.BuiltInAssetPath);
        DrawItem("Temporary Cache Path", Path.GetTempPath());
        // The desktop program logs to its standard output, not to a file.
        DrawItem("Console Log Path", "");
        EndSection();
    }
}
