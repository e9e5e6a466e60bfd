/*
 * Regroups a fresh snapshot of the pools on each draw pass and lays it out as tables.
 * OnDrawScrollableWindow buckets the infos by assembly name, sorts each bucket with
 * ComparePoolInfo and hands each entry to DrawPoolRow. The dictionary and the order list are
 * scratch state, refilled together in each pass. ShowFullClassName feeds NameOf, so it decides the
 * sort order as well as the text shown.
 */
using System.Globalization;
using Zavire.Engine.Immediate;
using Zavire.Framework.Pools;
using Zavire.Framework.Utilities;

namespace Zavire.Debug.Tools;

/// <summary>The reference pool's statistics: one table per assembly, one row per pooled type, sorted by name.</summary>
public sealed class ReferencePoolInformationWindow : ScrollableDebuggerWindowBase
{
    private static readonly string[] s_columns = ["<b>Unused</b>", "<b>Using</b>", "<b>Acquire</b>", "<b>Release</b>", "<b>Add</b>", "<b>Remove</b>"];

    private readonly Dictionary<string, List<ReferencePoolInfo>> m_PoolsByAssembly = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds the assembly names in the order first met, because Dictionary promises no enumeration
    /// order.
    /// </summary>
    private readonly List<string> m_AssemblyOrder = new();

    public bool ShowFullClassName { get; set; }

    protected override void OnDrawScrollableWindow()
    {
        BeginSection("<b>Reference Pool Information</b>");
        DrawItem("Enable Strict Check", Flag(ReferencePool.EnableStrictCheck));
        DrawItem("Reference Pool Count", ReferencePool.Count.ToString(CultureInfo.CurrentCulture));
        EndSection();
        // Drawn before the tables, so a click changes heading, sort and names within the same
        // pass.
        ShowFullClassName = GuiLayout.Toggle(ShowFullClassName, "Show Full Class Name");

        // Clear both: a name left only in the order list would make the lookup below throw, and
        // kept lists would show their rows twice.
        m_PoolsByAssembly.Clear();
        m_AssemblyOrder.Clear();
        foreach (var info in ReferencePool.GetAllReferencePoolInfos())
        {
            var assembly = info.Type.Assembly.GetName().Name ?? "";
            if (!m_PoolsByAssembly.TryGetValue(assembly, out var list))
            {
                m_PoolsByAssembly[assembly] = list = new List<ReferencePoolInfo>();
                m_AssemblyOrder.Add(assembly);
            }
            list.Add(info);
        }
        foreach (var assembly in m_AssemblyOrder)
        {
            GuiLayout.Label(Utility.Text.Format("<b>Assembly: {0}</b>", assembly));
            GuiLayout.BeginVertical(Gui.Skin.Box);
            GuiLayout.BeginHorizontal();
            GuiLayout.Label(ShowFullClassName ? "<b>Full Class Name</b>" : "<b>Class Name</b>");
            foreach (var column in s_columns)
                GuiLayout.Label(column, GuiLayoutOption.Width(60));
            GuiLayout.EndHorizontal();
            var list = m_PoolsByAssembly[assembly];
            list.Sort(ComparePoolInfo);
            foreach (var info in list)
                DrawPoolRow(info);
            GuiLayout.EndVertical();
        }
    }

    /// <summary>
    /// FullName is null for some types, such as generic type parameters; the empty string keeps
    /// sorting and drawing free of nulls.
    /// </summary>
    internal string NameOf(ReferencePoolInfo info) => (ShowFullClassName ? info.Type.FullName : info.Type.Name) ?? "";

    /// <summary>
    /// Compares the text on screen, so types that share a short name count as equal, and List.Sort
    /// does not keep the order of equal entries.
    /// </summary>
    internal int ComparePoolInfo(ReferencePoolInfo a, ReferencePoolInfo b) =>
        string.Compare(NameOf(a), NameOf(b), StringComparison.CurrentCulture);

    private void DrawPoolRow(ReferencePoolInfo info)
    {
        var c = CultureInfo.CurrentCulture;
        GuiLayout.BeginHorizontal();
        GuiLayout.Label(NameOf(info));
        // The counts must follow the order of s_columns and use the same width of 60, or they no
        // longer line up with their headings.
        GuiLayout.Label(info.UnusedReferenceCount.ToString(c), GuiLayoutOption.Width(60));
        GuiLayout.Label(info.UsingReferenceCount.ToString(c), GuiLayoutOption.Width(60));
        GuiLayout.Label(info.AcquireReferenceCount.ToString(c), GuiLayoutOption.Width(60));
        GuiLayout.Label(info.ReleaseReferenceCount.ToString(c), GuiLayoutOption.Width(60));
        GuiLayout.Label(info.AddReferenceCount.ToString(c), GuiLayoutOption.Width(60));
        GuiLayout.Label(info.RemoveReferenceCount.ToString(c), GuiLayoutOption.Width(60));
        GuiLayout.EndHorizontal();
    }
}
