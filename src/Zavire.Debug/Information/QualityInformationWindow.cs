/*
 * Draws the quality page in four sections and lets the user change the level from the first. The
 * settings object of the current host owns the level; the window itself keeps only the toggle's
 * state and the grid's labels. Within one draw the grid may switch the level, and the later
 * sections then read the level that results. Just a few of their rows come from it, while the rest
 * are fixed values.
 */
using System.Globalization;
using Zavire.Engine;
using Zavire.Engine.Immediate;

namespace Zavire.Debug.Information;

/// <summary>The rendering quality levels, with a grid that switches the level, and the renderer's settings.</summary>
public sealed class QualityInformationWindow : ScrollableDebuggerWindowBase
{
    /// <summary>
    /// Kept between draws because the immediate-mode toggle holds no state: it is given the old
    /// value and returns the new one. It takes effect only with the next level change.
    /// </summary>
    private bool m_ApplyExpensiveChanges;
    /// <summary>
    /// Cached so that the labels aren't built anew at each draw. It starts empty, so the first draw
    /// with any levels fills it.
    /// </summary>
    private GuiContent[] m_LevelNames = [];

    protected override void OnDrawScrollableWindow()
    {
        var quality = QualitySettings.For(EngineHost.RequireCurrent());
        var c = CultureInfo.CurrentCulture;
        BeginSection("<b>Quality Level</b>");
        // Drawn before the grid, so after a click this row still has the old name until the next
        // draw.
        DrawItem("Current Quality Level", LevelName(quality.Names, quality.Current));
        m_ApplyExpensiveChanges = GuiLayout.Toggle(m_ApplyExpensiveChanges, "Apply expensive changes on quality level change.");
        // Only the count is compared, as a cheap sign that the list of levels has changed.
        if (m_LevelNames.Length != quality.Names.Count)
            m_LevelNames = quality.Names.Select(n => new GuiContent(n)).ToArray();
        // The grid, three to a row, returns the index passed in unless another cell is clicked.
        // Comparing the two keeps SetLevel from running at every draw.
        var chosen = GuiLayout.SelectionGrid(quality.Current, m_LevelNames, 3, Gui.Skin.Toggle);
        if (chosen != quality.Current)
            quality.SetLevel(chosen, m_ApplyExpensiveChanges);
        EndSection();

        // Must stay below the grid: read earlier, it would describe the level from before a click.
        var level = quality.CurrentLevel;
        BeginSection("<b>Rendering Information</b>");
        DrawItem("Active Color Space", "Gamma");
        DrawItem("Desired Color Space", "Gamma");
        DrawItem("Max Queued Frames", "2");
        DrawItem("Pixel Light Count", "0");
        DrawItem("Master Texture Limit", "0");
        DrawItem("Anisotropic Filtering", level.LinearFiltering ? "Enable" : "Disable");
        DrawItem("Anti Aliasing", "0");
        DrawItem("Soft Particles", Flag(false));
        DrawItem("Soft Vegetation", Flag(false));
        DrawItem("Realtime Reflection Probes", Flag(false));
        DrawItem("Billboards Face Camera Position", Flag(false));
        DrawItem("Resolution Scaling Fixed DPI Factor", 1f.ToString(c));
        DrawItem("Texture Streaming Enabled", Flag(false));
        DrawItem("Texture Streaming Add All Cameras", Flag(false));
        DrawItem("Texture Streaming Memory Budget", 0f.ToString(c));
        DrawItem("Texture Streaming Renderers Per Frame", "0");
        DrawItem("Texture Streaming Max Level Reduction", "0");
        DrawItem("Texture Streaming Max File IO Requests", "0");
        EndSection();

        BeginSection("<b>Shadows Information</b>");
        DrawItem("Shadowmask Mode", "Shadowmask");
        DrawItem("Shadow Quality", "Disable");
        DrawItem("Shadow Resolution", "Low");
        DrawItem("Shadow Projection", "StableFit");
        DrawItem("Shadow Distance", 0f.ToString(c));
        DrawItem("Shadow Near Plane Offset", 0f.ToString(c));
        DrawItem("Shadow Cascades", "0");
        DrawItem("Shadow Cascade 2 Split", 0f.ToString(c));
        DrawItem("Shadow Cascade 4 Split", VectorText(System.Numerics.Vector3.Zero));
        EndSection();

        BeginSection("<b>Other Information</b>");
        DrawItem("Skin Weights", "TwoBones");
        DrawItem("VSync Count", level.VSyncCount.ToString(c));
        DrawItem("LOD Bias", 1f.ToString(c));
        DrawItem("Maximum LOD Level", "0");
        DrawItem("Particle Raycast Budget", "0");
        DrawItem("Async Upload Time Slice", "0 ms");
        DrawItem("Async Upload Buffer Size", "0 MB");
        DrawItem("Async Upload Persistent Buffer", Flag(false));
        EndSection();
    }

    /// <summary>The level's name; empty for an index outside the list.</summary>
    internal static string LevelName(IReadOnlyList<string> names, int index) =>
        index >= 0 && index < names.Count ? names[index] : "";
}
