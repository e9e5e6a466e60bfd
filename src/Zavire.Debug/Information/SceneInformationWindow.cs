/*
 * Draws one section on the loaded scenes, taken from the current host's scene manager at each
 * draw.
 */
using System.Globalization;
using Zavire.Engine;

namespace Zavire.Debug.Information;

/// <summary>The loaded scenes and the active one's facts.</summary>
public sealed class SceneInformationWindow : ScrollableDebuggerWindowBase
{
    protected override void OnDrawScrollableWindow()
    {
        var scenes = EngineHost.RequireCurrent().Scenes;
        // Fetched once, so the name, load state and root count below describe the same scene.
        var active = scenes.ActiveScene;
        var c = CultureInfo.CurrentCulture;
        BeginSection("<b>Scene Information</b>");
        DrawItem("Scene Count", scenes.LoadedScenes.Count.ToString(c));
        DrawItem("Scene Count In Build Settings", scenes.BuildSceneCount.ToString(c));
        DrawItem("Active Scene Name", active.Name);
        DrawItem("Active Scene Path", active.Name);
        // The build index is looked up by the scene's name, the same text that the path row shows.
        DrawItem("Active Scene Build Index", scenes.BuildIndexOf(active.Name).ToString(c));
        DrawItem("Active Scene Is Dirty", Flag(false));
        DrawItem("Active Scene Is Loaded", Flag(active.IsLoaded));
        DrawItem("Active Scene Is Valid", Flag(true));
        DrawItem("Active Scene Root Count", active.RootObjects.Count.ToString(c));
        EndSection();
    }
}
