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

    // The grid's cells are kept in one array; draws beyond it (off screen, huge or not a number) fall into its border
    // cells, which only makes them candidates of more draws: every overlap still shares a cell.
    private const int MinCell = -16;
    private const int GridCells = 64;

    // Sort keys pack depth, batch and place in one number while each fits its bits.
    private const int KeyBits = 21;
    private const long KeyMask = (1L << KeyBits) - 1;

    private readonly Cell?[] _grid = new Cell?[GridCells * GridCells];
    private readonly List<int> _usedCells = new();
    private readonly List<long> _keys = new();
    private readonly List<(int Depth, int Batch, int Index)> _wideKeys = new();
    private List<RenderCommand> _scratch = new();
    private readonly List<RenderCommand> _batchLeaders = new();
    private int _lastBatch = -1;

    public void Reorder(RenderList list)
    {
        var n = list.Count;
        if (n < 3)
            return;
        Clear();
        var packed = n <= KeyMask;
        var commands = list.Span;
        for (var i = 0; i < n; i++)
        {
            ref readonly var c = ref commands[i];
            var bounds = c.HasClip ? Rect.Intersect(c.Bounds, c.Clip) : c.Bounds;
            var batch = BatchOf(c);
            var depth = 0;
            var (x0, y0, x1, y1) = CellRange(bounds);
            for (var cy = y0; cy <= y1; cy++)
                for (var cx = x0; cx <= x1; cx++)
                    if (_grid[cy * GridCells + cx] is { } cell)
                        depth = cell.DepthOver(bounds, batch, depth);
            if (packed)
                _keys.Add(((long)depth << (2 * KeyBits)) | ((long)batch << KeyBits) | (uint)i);
            else
                _wideKeys.Add((depth, batch, i));
            var entry = new Entry(bounds, depth, batch);
            for (var cy = y0; cy <= y1; cy++)
                for (var cx = x0; cx <= x1; cx++)
                    CellAt(cy * GridCells + cx).Add(entry);
        }
        _scratch.Clear();
        if (packed)
        {
            _keys.Sort();
            // Draws that keep their neighbours go over as one run (one bulk copy, not one per draw).
            var keys = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_keys);
            for (var first = 0; first < keys.Length;)
            {
                var from = (int)(keys[first] & KeyMask);
                var end = first + 1;
                while (end < keys.Length && (int)(keys[end] & KeyMask) == from + end - first)
                    end++;
                _scratch.AddRange(commands.Slice(from, end - first));
                first = end;
            }
        }
        else
        {
            _wideKeys.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Batch != b.Batch ? a.Batch.CompareTo(b.Batch) : a.Index.CompareTo(b.Index));
            foreach (var k in _wideKeys)
                _scratch.Add(commands[k.Index]);
        }
        _scratch = list.Exchange(_scratch);
    }

    /// <summary>A small number per distinct batch state, in order of first appearance.</summary>
    private int BatchOf(in RenderCommand c)
    {
        // Neighbouring draws mostly share a batch: the last one is tried first.
        if (_lastBatch >= 0 && _batchLeaders[_lastBatch].BatchesWith(c))
            return _lastBatch;
        for (var i = 0; i < _batchLeaders.Count; i++)
            if (_batchLeaders[i].BatchesWith(c))
                return _lastBatch = i;
        _batchLeaders.Add(c);
        return _lastBatch = _batchLeaders.Count - 1;
    }

    private static (int, int, int, int) CellRange(Rect r) =>
        (CellOf(r.XMin), CellOf(r.YMin), CellOf(r.XMax), CellOf(r.YMax));

    /// <summary>The grid column or row of a coordinate, counted from the grid's first cell and kept inside the grid.</summary>
    private static int CellOf(float v)
    {
        var cell = MathF.Floor(v / CellSize) - MinCell;
        return cell >= GridCells - 1 ? GridCells - 1 : cell > 0f ? (int)cell : 0;
    }

    private Cell CellAt(int index)
    {
        if (_grid[index] is { } cell)
        {
            if (cell.IsEmpty)
                _usedCells.Add(index);
            return cell;
        }
        _usedCells.Add(index);
        return _grid[index] = new Cell();
    }

    private void Clear()
    {
        foreach (var index in _usedCells)
            _grid[index]!.Clear();
        _usedCells.Clear();
        _keys.Clear();
        _wideKeys.Clear();
        _batchLeaders.Clear();
        _lastBatch = -1;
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

        public bool IsEmpty => _entries.Count == 0;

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
