/*
 * Lets a user take a snapshot of the live objects of one kind and browse it. Pressing the button
 * runs SampleObjects, which refills the records, sorts them and then marks repeats among
 * neighbours. Drawing only reads that stored result, so the figures stay as they were until the
 * next sample. The totals in the heading cover the whole sample, including records past the row
 * limit.
 */
using System.Globalization;
using Zavire.Engine;
using Zavire.Engine.Immediate;
using Zavire.Framework.Utilities;

namespace Zavire.Debug.Profiler;

/// <summary>
/// Samples the live objects of kind T on request and lists them largest first, at most 300 rows; a row equal in name,
/// type and size to the one before it is marked as a likely duplicate.
/// </summary>
public sealed class RuntimeMemoryInformationWindow<T> : ScrollableDebuggerWindowBase where T : EngineObject
{
    public const int MaxShownSamples = 300;

    private readonly List<MemorySampleRecord> m_Records = new();
    private readonly string m_KindName;
    /// <summary>
    /// MinValue means no sample has been taken yet; drawing tests for it to choose between the
    /// prompt and the results.
    /// </summary>
    private DateTime m_SampleTime = DateTime.MinValue;
    private long m_SampleSize;
    private long m_DuplicateSize;
    private int m_DuplicateCount;

    /// <param name="kindName">The kind's name in the texts; the type's own name when none is given.</param>
    public RuntimeMemoryInformationWindow(string? kindName = null) => m_KindName = kindName ?? typeof(T).Name;

    public IReadOnlyList<MemorySampleRecord> Records => m_Records;

    public int DuplicateCount => m_DuplicateCount;

    public long DuplicateSize => m_DuplicateSize;

    protected override void OnDrawScrollableWindow()
    {
        GuiLayout.Label(Utility.Text.Format("<b>{0} Runtime Memory Information</b>", m_KindName));
        GuiLayout.BeginVertical(Gui.Skin.Box);
        if (GuiLayout.Button(Utility.Text.Format("Take Sample for {0}", m_KindName), GuiLayoutOption.Height(30)))
            SampleObjects();
        // Tested after the button, so a sample taken by this press is already shown below in the
        // same call.
        if (m_SampleTime <= DateTime.MinValue)
        {
            GuiLayout.Label(Utility.Text.Format("<b>Please take sample for {0} first.</b>", m_KindName));
        }
        else
        {
            var time = m_SampleTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            GuiLayout.Label(m_DuplicateCount > 0
                ? Utility.Text.Format("<b>{0} {1}s ({2}) obtained at {3}, while {4} {1}s ({5}) might be duplicated.</b>",
                    m_Records.Count, m_KindName, FormatByteSize(m_SampleSize), time, m_DuplicateCount, FormatByteSize(m_DuplicateSize))
                : Utility.Text.Format("<b>{0} {1}s ({2}) obtained at {3}.</b>", m_Records.Count, m_KindName, FormatByteSize(m_SampleSize), time));
            if (m_Records.Count > 0)
                Row(Utility.Text.Format("<b>{0} Name</b>", m_KindName), "<b>Type</b>", "<b>Size</b>");
            // Stops at the end of the list or at the cap, whichever comes first: with 450 records,
            // rows 0 to 299 are drawn while the heading still says 450.
            for (var i = 0; i < m_Records.Count && i < MaxShownSamples; i++)
            {
                var r = m_Records[i];
                Row(Mark(r.Name, r.Highlight), Mark(r.Type, r.Highlight), Mark(FormatByteSize(r.Size), r.Highlight));
            }
        }
        GuiLayout.EndVertical();
    }

    /// <summary>
    /// Replaces the previous sample entirely; the totals go back to zero first because the loops
    /// below add to them.
    /// </summary>
    public void SampleObjects()
    {
        m_SampleTime = EngineHost.RequireCurrent().WallClock.Now;
        m_SampleSize = 0;
        m_DuplicateSize = 0;
        m_DuplicateCount = 0;
        m_Records.Clear();
        foreach (var obj in LoadedObjects.FindAll<T>())
        {
            var size = obj.MemorySize;
            m_SampleSize += size;
            m_Records.Add(new MemorySampleRecord(obj.Name, obj.GetType().Name, size));
        }
        // Must come before the duplicate pass, which compares each record only with its neighbour.
        m_Records.Sort(CompareSampleRecords);
        for (var i = 1; i < m_Records.Count; i++)
        {
            var (previous, record) = (m_Records[i - 1], m_Records[i]);
            if (record.Name != previous.Name || record.Type != previous.Type || record.Size != previous.Size)
                continue;
            // The first of a run stays unmarked, so three equal 4 MB records count as 2 duplicates
            // and 8 MB.
            record.Highlight = true;
            m_DuplicateSize += record.Size;
            m_DuplicateCount++;
        }
    }

    /// <summary>
    /// Orders by size descending, then type, then name, which brings equal records next to each
    /// other. The operands are swapped for size: with a at 10 and b at 30 the result is positive,
    /// so b goes first.
    /// </summary>
    internal static int CompareSampleRecords(MemorySampleRecord a, MemorySampleRecord b)
    {
        var result = b.Size.CompareTo(a.Size);
        if (result != 0)
            return result;
        result = string.Compare(a.Type, b.Type, StringComparison.CurrentCulture);
        return result != 0 ? result : string.Compare(a.Name, b.Name, StringComparison.CurrentCulture);
    }

    private static string Mark(string text, bool highlight) => highlight ? Utility.Text.Format("<color=yellow>{0}</color>", text) : text;

    private static void Row(string name, string type, string size)
    {
        GuiLayout.BeginHorizontal();
        GuiLayout.Label(name);
        GuiLayout.Label(type, GuiLayoutOption.Width(240));
        GuiLayout.Label(size, GuiLayoutOption.Width(80));
        GuiLayout.EndHorizontal();
    }
}
