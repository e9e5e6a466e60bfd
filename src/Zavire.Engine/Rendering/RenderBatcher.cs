namespace Zavire.Engine;

/// <summary>
/// Reorders a frame's draws so that draws of one batch stand together, without changing the order of any two draws that
/// overlap on screen: each draw gets a depth one above the overlapping earlier draws of another batch (equal to those of
/// its own), and the list is sorted by depth, then batch, then original order. Overlaps are found through a grid of cells.
/// </summary>
internal sealed class RenderBatcher
{
    private const float CellSize = 128f;

    private readonly Dictionary<long, List<int>> _cells = new();
    private readonly List<List<int>> _freeLists = new();
    private readonly List<(int Depth, int Batch, int Index)> _keys = new();
    private readonly List<RenderCommand> _scratch = new();
    private readonly List<Rect> _bounds = new();
    private readonly List<RenderCommand> _batchLeaders = new();

    public void Reorder(RenderList list)
    {
        var n = list.Count;
        if (n < 3)
            return;
        Clear();
        for (var i = 0; i < n; i++)
        {
            var c = list[i];
            var bounds = c.HasClip ? Rect.Intersect(c.Bounds, c.Clip) : c.Bounds;
            _bounds.Add(bounds);
            var batch = BatchOf(c);
            var depth = 0;
            var (x0, y0, x1, y1) = CellRange(bounds);
            for (var cy = y0; cy <= y1; cy++)
            {
                for (var cx = x0; cx <= x1; cx++)
                {
                    if (!_cells.TryGetValue(Key(cx, cy), out var cell))
                        continue;
                    foreach (var j in cell)
                    {
                        if (!_bounds[j].Overlaps(bounds))
                            continue;
                        var other = _keys[j];
                        depth = Math.Max(depth, other.Batch == batch ? other.Depth : other.Depth + 1);
                    }
                }
            }
            _keys.Add((depth, batch, i));
            for (var cy = y0; cy <= y1; cy++)
                for (var cx = x0; cx <= x1; cx++)
                    Cell(Key(cx, cy)).Add(i);
        }
        _keys.Sort((a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Batch != b.Batch ? a.Batch.CompareTo(b.Batch) : a.Index.CompareTo(b.Index));
        _scratch.Clear();
        foreach (var k in _keys)
            _scratch.Add(list[k.Index]);
        list.ReplaceAll(_scratch);
    }

    /// <summary>A small number per distinct batch state, in order of first appearance.</summary>
    private int BatchOf(in RenderCommand c)
    {
        for (var i = 0; i < _batchLeaders.Count; i++)
            if (_batchLeaders[i].BatchesWith(c))
                return i;
        _batchLeaders.Add(c);
        return _batchLeaders.Count - 1;
    }

    private static (int, int, int, int) CellRange(Rect r) =>
        ((int)MathF.Floor(r.XMin / CellSize), (int)MathF.Floor(r.YMin / CellSize), (int)MathF.Floor(r.XMax / CellSize), (int)MathF.Floor(r.YMax / CellSize));

    private static long Key(int x, int y) => ((long)x << 32) ^ (uint)y;

    private List<int> Cell(long key)
    {
        if (_cells.TryGetValue(key, out var cell))
            return cell;
        cell = _freeLists.Count > 0 ? _freeLists[^1] : new List<int>();
        if (_freeLists.Count > 0)
            _freeLists.RemoveAt(_freeLists.Count - 1);
        _cells[key] = cell;
        return cell;
    }

    private void Clear()
    {
        foreach (var cell in _cells.Values)
        {
            cell.Clear();
            _freeLists.Add(cell);
        }
        _cells.Clear();
        _keys.Clear();
        _bounds.Clear();
        _batchLeaders.Clear();
    }
}
