namespace Zavire.Framework.Net.Tasks;

/// <summary>One task of a pool as seen at the moment it was asked for.</summary>
public readonly record struct TaskInfo(int SerialId, int Priority, TaskStatus Status, string? Description);
