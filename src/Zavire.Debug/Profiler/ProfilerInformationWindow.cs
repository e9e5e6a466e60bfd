/*
 * Draws one section of label and value rows from the .NET runtime's own memory counters, read
 * again on each draw and never stored. The GC info describes the heap as of the last collection,
 * while the heap-in-use figure is current, so the two can disagree.
 */
using System.Runtime.InteropServices;

namespace Zavire.Debug.Profiler;

/// <summary>The runtime's memory figures; the engine has no profiler of its own, so its rows read unsupported and 0.</summary>
public sealed class ProfilerInformationWindow : ScrollableDebuggerWindowBase
{
    protected override void OnDrawScrollableWindow()
    {
        var info = GC.GetGCMemoryInfo();
        var runtime = RuntimeInformation.FrameworkDescription;
        // Read once so the rows built on it agree within one draw; passing false avoids forcing a
        // collection.
        var heapInUse = GC.GetTotalMemory(false);
        BeginSection("<b>Profiler Information</b>");
        DrawItem("Supported", Flag(false));
        DrawItem("Enabled", Flag(false));
        DrawItem("Enable Binary Log", Flag(false));
        DrawItem("Area Count", "0");
        DrawItem("Max Used Memory", FormatByteSize(info.TotalAvailableMemoryBytes));
        DrawItem(runtime + " Used Size", FormatByteSize(heapInUse));
        DrawItem(runtime + " Heap Size", FormatByteSize(info.HeapSizeBytes));
        DrawItem("Used Heap Size", FormatByteSize(heapInUse));
        DrawItem("Total Allocated Memory", FormatByteSize(GC.GetTotalAllocatedBytes()));
        DrawItem("Total Reserved Memory", FormatByteSize(info.TotalCommittedBytes));
        // Held at 0 because allocations since the last collection can exceed its committed size:
        // 50 MB committed and 60 MB in use gives 0, not -10 MB.
        DrawItem("Total Unused Reserved Memory", FormatByteSize(Math.Max(0, info.TotalCommittedBytes - heapInUse)));
        DrawItem("Allocated Memory For Graphics Driver", FormatByteSize(0));
        DrawItem("Temp Allocator Size", FormatByteSize(0));
        EndSection();
    }
}
