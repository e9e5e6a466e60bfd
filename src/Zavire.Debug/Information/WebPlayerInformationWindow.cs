namespace Zavire.Debug.Information;

/// <summary>The web page hosting the app; the desktop program runs in none.</summary>
public sealed class WebPlayerInformationWindow : ScrollableDebuggerWindowBase
{
    protected override void OnDrawScrollableWindow()
    {
        BeginSection("<b>Web Player Information</b>");
        DrawItem("Absolute URL", "");
        EndSection();
    }
}
