namespace Zavire.Debug.Profiler;

/// <summary>Count and bytes of the sampled objects of one type.</summary>
public sealed class MemorySummaryRecord(string name)
{
    public string Name { get; } = name;

    public int Count { get; set; }

    public long Size { get; set; }
}
