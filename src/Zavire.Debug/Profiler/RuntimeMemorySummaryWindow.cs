/*
 * Takes a snapshot of the live engine objects and shows how much memory each type accounts for.
 * Pressing the button runs SampleObjects, which adds each object to the overall totals and to its
 * type's record, then sorts the records. Drawing reads only those stored results, so they stay
 * unchanged until the next sample.
 */
using System.Globalization;
using Zavire.Engine;
using Zavire.Engine.Immediate;
using Zavire.Framework.Utilities;

namespace Zavire.Debug.Profiler;

/// <summary>Samples every live engine object on request and totals count and bytes by type, largest first.</summary>
public sealed class RuntimeMemorySummaryWindow : ScrollableDebuggerWindowBase
{
    private readonly List<MemorySummaryRecord> m_SummaryRecords = new();
    private DateTime m_SampleTime = DateTime.MinValue;
    private int m_SampleCount;
    private long m_SampleSize;

    public IReadOnlyList<MemorySummaryRecord> Records => m_SummaryRecords;

    protected override void OnDrawScrollableWindow()
    {
        GuiLayout.Label("<b>Runtime Memory Summary</b>");
        GuiLayout.BeginVertical(Gui.Skin.Box);
        if (GuiLayout.Button("Take Sample", GuiLayoutOption.Height(30)))
            SampleObjects();
        // MinValue marks that nothing has been sampled; a press handled just above has already set
        // the time, so its results appear at once.
        if (m_SampleTime <= DateTime.MinValue)
        {
            GuiLayout.Label("<b>Please take sample first.</b>");
        }
        else
        {
            GuiLayout.Label(Utility.Text.Format("<b>{0} Objects ({1}) obtained at {2}.</b>", m_SampleCount,
                FormatByteSize(m_SampleSize), m_SampleTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)));
            Row("<b>Type</b>", "<b>Count</b>", "<b>Size</b>");
            foreach (var record in m_SummaryRecords)
                Row(record.Name, record.Count.ToString(CultureInfo.CurrentCulture), FormatByteSize(record.Size));
        }
        GuiLayout.EndVertical();
    }

    public void SampleObjects()
    {
        m_SummaryRecords.Clear();
        m_SampleTime = EngineHost.RequireCurrent().WallClock.Now;
        m_SampleCount = 0;
        m_SampleSize = 0;
        foreach (var obj in LoadedObjects.FindAll<EngineObject>())
        {
            var size = obj.MemorySize;
            m_SampleCount++;
            m_SampleSize += size;
            var typeName = obj.GetType().Name;
            // Matches on the short type name, so types of the same name in different namespaces
            // share a row. The search is linear over the types found so far.
            var record = m_SummaryRecords.Find(r => r.Name == typeName);
            if (record is null)
            {
                record = new MemorySummaryRecord(typeName);
                m_SummaryRecords.Add(record);
            }
            record.Count++;
            record.Size += size;
        }
        // Sorted only once the loop is done, since sizes and counts keep growing until then.
        m_SummaryRecords.Sort(CompareSummaryRecords);
    }

    /// <summary>
    /// Larger totals come first; on equal size the type with fewer objects leads, so 2 objects
    /// totalling 8 MB stand before 5 totalling 8 MB. The name settles what remains.
    /// </summary>
    internal static int CompareSummaryRecords(MemorySummaryRecord a, MemorySummaryRecord b)
    {
        var result = b.Size.CompareTo(a.Size);
        if (result != 0)
            return result;
        result = a.Count.CompareTo(b.Count);
        return result != 0 ? result : string.Compare(a.Name, b.Name, StringComparison.CurrentCulture);
    }

    private static void Row(string name, string count, string size)
    {
        GuiLayout.BeginHorizontal();
        GuiLayout.Label(name);
        GuiLayout.Label(count, GuiLayoutOption.Width(120));
        GuiLayout.Label(size, GuiLayoutOption.Width(120));
        GuiLayout.EndHorizontal();
    }
}
