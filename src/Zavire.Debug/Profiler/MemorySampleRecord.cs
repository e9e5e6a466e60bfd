namespace Zavire.Debug.Profiler;

/// <summary>One sampled object; <see cref="Highlight"/> marks a likely duplicate of the row before it.</summary>
public sealed class MemorySampleRecord(string name, string type, long size)
{
    public string Name { get; } = name;

    public string Type { get; } = type;

    public long Size { get; } = size;

    public bool Highlight { get; set; }
}
