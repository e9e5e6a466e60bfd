using System.Runtime.InteropServices;

namespace Zavire.Engine;

/// <summary>
/// Which parts of the screen a frame's render list changes against the list drawn before it, so that a backend
/// drawing into a target it keeps redraws only those parts: nothing when no draw changed, a few rectangles when some
/// did, the whole screen when too much changed to be worth cutting. A draw counts as changed when any of its fields
/// differs, or what it points to draws otherwise now: its texture's version, its material's look and brightness, its
/// triangles' corners. Each changed draw damages its bounds (clip applied) in the old list and in the new one.
/// </summary>
public sealed class FrameDamage
{
    /// <summary>More separate rectangles than this are joined into their common bounds.</summary>
    public const int MaxRects = 8;

    // How far ahead a draw that appeared or went is looked for.
    private const int LookAheadDraws = 8;

    // Pixels around a draw's bounds that filtering, rounding to pixels and glyphs reaching past their line box may touch.
    private const float Margin = 2f;

    // The list drawn last and the one being compared with it, swapped after each update.
    private List<Drawn> _drawn = new(256);
    private List<RenderVertex> _vertices = new(1024);
    private List<Drawn> _next = new(256);
    private List<RenderVertex> _nextVertices = new(1024);
    private readonly List<Rect> _rects = new(MaxRects * 2);
    private int _width = -1;
    private int _height = -1;
    private bool _forceFull = true;

    /// <summary>The rectangles to redraw (screen pixels, y up), valid until the next <see cref="Update"/>.</summary>
    public IReadOnlyList<Rect> Rects => _rects;

    /// <summary>Forgets the list drawn last, so that the next update asks for the whole screen.</summary>
    public void Invalidate() => _forceFull = true;

    /// <summary>
    /// Compares <paramref name="list"/> with the list of the previous call and keeps it for the next one. True when the
    /// whole screen is to be drawn (the first frame, a new screen size, or a change too large to cut); otherwise
    /// <see cref="Rects"/> holds what changed, empty when nothing did.
    /// </summary>
    public bool Update(RenderList list, int width, int height)
    {
        _next.Clear();
        _nextVertices.Clear();
        foreach (ref readonly var command in list.Span)
            _next.Add(Note(command, _nextVertices));
        var full = _forceFull || width != _width || height != _height || !FindChanges(width, height);
        _forceFull = false;
        _width = width;
        _height = height;
        if (full)
            _rects.Clear();
        (_drawn, _next) = (_next, _drawn);
        (_vertices, _nextVertices) = (_nextVertices, _vertices);
        return full;
    }

    private Drawn Note(in RenderCommand command, List<RenderVertex> vertices)
    {
        var start = vertices.Count;
        if (command.Vertices is { } corners)
            vertices.AddRange(corners);
        return new Drawn(command, command.Texture?.Version ?? 0, command.Material?.Look ?? MaterialLook.Normal,
            command.Material?.Brightness ?? 1f, start, vertices.Count - start);
    }

    // False when the change is too large to cut into rectangles.
    private bool FindChanges(int width, int height)
    {
        _rects.Clear();
        var old = CollectionsMarshal.AsSpan(_drawn);
        var now = CollectionsMarshal.AsSpan(_next);
        var prefix = 0;
        while (prefix < old.Length && prefix < now.Length && Same(old[prefix], now[prefix]))
            prefix++;
        var suffix = 0;
        while (suffix < old.Length - prefix && suffix < now.Length - prefix && Same(old[^(suffix + 1)], now[^(suffix + 1)]))
            suffix++;
        var oldChanged = old[prefix..^suffix];
        var nowChanged = now[prefix..^suffix];
        var screen = new Rect(0f, 0f, width, height);
        // Walk both lists together; a draw that appeared or went (a particle, a shown object) is found a few draws
        // ahead, so the draws after it pair up again instead of all counting as changed.
        int i = 0, j = 0;
        while (i < oldChanged.Length || j < nowChanged.Length)
        {
            if (i < oldChanged.Length && j < nowChanged.Length && Same(oldChanged[i], nowChanged[j]))
            {
                i++;
                j++;
                continue;
            }
            var skip = LookAhead(oldChanged, i, nowChanged, j);
            if (skip > 0)
            {
                for (var k = 0; k < skip; k++)
                    if (!Damage(nowChanged[j++].Command, screen))
                        return false;
                continue;
            }
            if (skip < 0)
            {
                for (var k = 0; k < -skip; k++)
                    if (!Damage(oldChanged[i++].Command, screen))
                        return false;
                continue;
            }
            if (i < oldChanged.Length && !Damage(oldChanged[i++].Command, screen))
                return false;
            if (j < nowChanged.Length && !Damage(nowChanged[j++].Command, screen))
                return false;
        }
        return true;
    }

    // How many new draws were inserted before old[i] (positive) or old draws removed before now[j] (negative); 0 when
    // neither is found within the look-ahead and the pair is a changed draw.
    private int LookAhead(ReadOnlySpan<Drawn> old, int i, ReadOnlySpan<Drawn> now, int j)
    {
        for (var k = 1; k <= LookAheadDraws; k++)
        {
            if (i < old.Length && j + k < now.Length && Same(old[i], now[j + k]))
                return k;
            if (j < now.Length && i + k < old.Length && Same(old[i + k], now[j]))
                return -k;
        }
        return 0;
    }

    private bool Same(in Drawn a, in Drawn b) =>
        a.Command == b.Command && a.TextureVersion == b.TextureVersion && a.Look == b.Look && a.Brightness.Equals(b.Brightness)
        && CollectionsMarshal.AsSpan(_vertices).Slice(a.VertexStart, a.VertexCount)
            .SequenceEqual(CollectionsMarshal.AsSpan(_nextVertices).Slice(b.VertexStart, b.VertexCount));

    /// <summary>The screen area a draw may touch: its bounds with a margin, in whole pixels, before its clip.</summary>
    public static Rect Reach(in RenderCommand command)
    {
        var bounds = command.Bounds;
        var margin = command.Kind == RenderCommandKind.Text ? Margin + command.FontSize * command.TextScale * 0.5f : Margin;
        return Rect.MinMax(MathF.Floor(bounds.XMin - margin), MathF.Floor(bounds.YMin - margin),
            MathF.Ceiling(bounds.XMax + margin), MathF.Ceiling(bounds.YMax + margin));
    }

    // Adds a draw's screen area; false when the rectangles grow to cover most of the screen.
    private bool Damage(in RenderCommand command, Rect screen)
    {
        var area = Reach(command);
        if (command.HasClip)
            area = Rect.Intersect(area, Rect.MinMax(MathF.Floor(command.Clip.XMin), MathF.Floor(command.Clip.YMin),
                MathF.Ceiling(command.Clip.XMax), MathF.Ceiling(command.Clip.YMax)));
        area = Rect.Intersect(area, screen);
        if (area.IsEmpty)
            return true;
        Add(area);
        if (_rects.Count > MaxRects)
            JoinClosest();
        var covered = 0f;
        foreach (var rect in _rects)
            covered += rect.Width * rect.Height;
        return covered < screen.Width * screen.Height * 0.6f;
    }

    // Keeps the rectangles apart: one that meets another is joined with it.
    private void Add(Rect area)
    {
        for (var i = 0; i < _rects.Count; i++)
        {
            if (!Touches(_rects[i], area))
                continue;
            var joined = Union(_rects[i], area);
            _rects.RemoveAt(i);
            Add(joined);
            return;
        }
        _rects.Add(area);
    }

    private void JoinClosest()
    {
        var (best, bestI, bestJ) = (float.MaxValue, 0, 1);
        for (var i = 0; i < _rects.Count; i++)
        {
            for (var j = i + 1; j < _rects.Count; j++)
            {
                var union = Union(_rects[i], _rects[j]);
                var growth = union.Width * union.Height - _rects[i].Width * _rects[i].Height - _rects[j].Width * _rects[j].Height;
                if (growth < best)
                    (best, bestI, bestJ) = (growth, i, j);
            }
        }
        var joined = Union(_rects[bestI], _rects[bestJ]);
        _rects.RemoveAt(bestJ);
        _rects.RemoveAt(bestI);
        Add(joined);
    }

    private static bool Touches(Rect a, Rect b) => b.XMax >= a.X && b.X <= a.XMax && b.YMax >= a.Y && b.Y <= a.YMax;

    private static Rect Union(Rect a, Rect b) =>
        Rect.MinMax(MathF.Min(a.XMin, b.XMin), MathF.Min(a.YMin, b.YMin), MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax));

    private readonly record struct Drawn(RenderCommand Command, int TextureVersion, MaterialLook Look, float Brightness, int VertexStart, int VertexCount);
}
