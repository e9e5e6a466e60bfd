namespace Zavire.Framework.Net.Tasks;

/// <summary>Where a task stands, for reports.</summary>
public enum TaskStatus : byte
{
    Todo = 0,
    Doing = 1,
    Done = 2,
}
