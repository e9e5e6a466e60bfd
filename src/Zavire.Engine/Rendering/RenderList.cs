namespace Zavire.Engine;

/// <summary>
/// The frame's draws, back to front. Built by the UI each frame and handed to the render backend. Draws that overlap keep
/// their order; draws that do not may be regrouped so that one texture's draws make one batch.
/// </summary>
public sealed class RenderList
{
    private List<RenderCommand> _commands = new(256);

    public IReadOnlyList<RenderCommand> Commands => _commands;

    public int Count => _commands.Count;

    public RenderCommand this[int index] => _commands[index];

    public void Add(in RenderCommand command) => _commands.Add(command);

    public void Clear() => _commands.Clear();

    /// <summary>The commands in place, for reading without copying each.</summary>
    internal ReadOnlySpan<RenderCommand> Span => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_commands);

    /// <summary>Makes this list a copy of <paramref name="other"/>'s commands.</summary>
    internal void CopyFrom(RenderList other)
    {
        _commands.Clear();
        _commands.AddRange(other.Span);
    }

    /// <summary>Takes <paramref name="commands"/> as the list's commands and hands back the list it held, to be reused.</summary>
    internal List<RenderCommand> Exchange(List<RenderCommand> commands)
    {
        var old = _commands;
        _commands = commands;
        return old;
    }

    /// <summary>Draw calls needed when consecutive commands with the same texture, material and clip are merged.</summary>
    public int BatchCount
    {
        get
        {
            var batches = 0;
            for (var i = 0; i < _commands.Count; i++)
                if (i == 0 || !_commands[i - 1].BatchesWith(_commands[i]))
                    batches++;
            return batches;
        }
    }

    /// <summary>Commands drawn by the object at that path (or by its descendants with <paramref name="includeChildren"/>).</summary>
    public IEnumerable<RenderCommand> For(string path, bool includeChildren = false) =>
        _commands.Where(c => c.SourcePath == path || (includeChildren && c.SourcePath.StartsWith(path + "/", StringComparison.Ordinal)));

    /// <summary>Index of the first command of the object at that path; -1 when it drew nothing.</summary>
    public int IndexOf(string path) => _commands.FindIndex(c => c.SourcePath == path);

    public RenderList Copy()
    {
        var copy = new RenderList();
        copy._commands.AddRange(_commands);
        return copy;
    }
}
