namespace Zavire.Engine;

/// <summary>
/// Reorders a frame's draws so that draws of one batch stand together, without changing the order of any two draws that
/// overlap on screen: each draw gets a depth one above the overlapping earlier draws of another batch (equal to those of
/// its own), and the list is sorted by depth, then batch, then original order. Overlaps are found through a grid of cells.
/// </summary>
internal sealed class RenderBatcher
{
    private const float CellSize = 128f;

    // A cell tests a draw against its latest draws only and counts older ones as overlapping: a depth can only come out
    // higher, which keeps every overlap's order and at worst forgoes a regrouping in a crowded cell.
    private const int LookBack = 64;

    private readonly Dictionary<long, Cell> _cells = new();
    private readonly List<Cell> _freeCells = new();
    private readonly List<(int Depth, int Batch, int Index)> _keys = new();
    private readonly List<RenderCommand> _scratch = new();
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
            var batch = BatchOf(c);
            var depth = 0;
            var (x0, y0, x1, y1) = CellRange(bounds);
            for (var cy = y0; cy <= y1; cy++)
                for (var cx = x0; cx <= x1; cx++)
                    if (_cells.TryGetValue(Key(cx, cy), out var cell))
                        depth = cell.DepthOver(bounds, batch, depth);
            _keys.Add((depth, batch, i));
            var entry = new Entry(bounds, depth, batch);
            for (var cy = y0; cy <= y1; cy++)
                for (var cx = x0; cx <= x1; cx++)
                    CellAt(Key(cx, cy)).Add(entry);
        }
        _keys.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Batch != b.Batch ? a.Batch.CompareTo(b.Batch) : a.Index.CompareTo(b.Index));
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

    private Cell CellAt(long key)
    {
        if (_cells.TryGetValue(key, out var cell))
            return cell;
        if (_freeCells.Count > 0)
        {
            cell = _freeCells[^1];
            _freeCells.RemoveAt(_freeCells.Count - 1);
        }
        else
            cell = new Cell();
        _cells[key] = cell;
        return cell;
    }

    private void Clear()
    {
        foreach (var cell in _cells.Values)
        {
            cell.Clear();
            _freeCells.Add(cell);
        }
        _cells.Clear();
        _keys.Clear();
        _batchLeaders.Clear();
    }

    private readonly record struct Entry(Rect Bounds, int Depth, int Batch)
    {
        /// <summary>The depth a later draw of that batch needs to stay over this one.</summary>
        public int DepthAbove(int batch) => Batch == batch ? Depth : Depth + 1;
    }

    /// <summary>The highest depth among some draws and the batch at it (-1 when several batches share it; none when empty).</summary>
    private struct Top
    {
        private int _depth;
        private int _batch;
        private bool _any;

        public void Add(int depth, int batch)
        {
            if (!_any || depth > _depth)
                (_depth, _batch, _any) = (depth, batch, true);
            else if (depth == _depth && batch != _batch)
                _batch = -1;
        }

        /// <summary>The depth a later draw of that batch needs to stay over all these draws (0 when there are none).</summary>
        public readonly int DepthAbove(int batch) => !_any ? 0 : _batch == batch ? _depth : _depth + 1;
    }

    /// <summary>The draws touching one grid cell, in list order.</summary>
    private sealed class Cell
    {
        private readonly List<Entry> _entries = new();
        private Top _all;
        private Top _old;

        /// <summary>The depth a draw needs to stay over what it overlaps in this cell, starting from <paramref name="depth"/>.</summary>
        public int DepthOver(Rect bounds, int batch, int depth)
        {
            var most = _all.DepthAbove(batch);
            if (depth >= most)
                return depth;
            depth = Math.Max(depth, _old.DepthAbove(batch));
            var stop = Math.Max(0, _entries.Count - LookBack);
            for (var j = _entries.Count - 1; j >= stop && depth < most; j--)
            {
                var e = _entries[j];
                var above = e.DepthAbove(batch);
                if (above > depth && e.Bounds.Overlaps(bounds))
                    depth = above;
            }
            return depth;
        }

        public void Add(Entry entry)
        {
            _entries.Add(entry);
            _all.Add(entry.Depth, entry.Batch);
            if (_entries.Count > LookBack)
            {
                var old = _entries[_entries.Count - 1 - LookBack];
                _old.Add(old.Depth, old.Batch);
            }
        }

        public void Clear()
        {
            _entries.Clear();
            _all = default;
            _old = default;
        }
    }
}
