namespace Zavire.Engine;

/// <summary>
/// The lists of shaped glyphs a layout hands its shaped runs. A layout rewritten in place takes its old lists again, in
/// order, so an Arabic or Thai label laid out again allocates no new list once it has as many pieces as before.
/// </summary>
internal sealed class ShapedGlyphLists
{
    private readonly List<List<ShapedGlyph>> _lists = new();
    private int _used;

    /// <summary>Starts a new layout: every list is free again.</summary>
    public void Restart() => _used = 0;

    /// <summary>The next free list, emptied.</summary>
    public List<ShapedGlyph> Next()
    {
        if (_used == _lists.Count)
            _lists.Add(new List<ShapedGlyph>());
        var list = _lists[_used++];
        list.Clear();
        return list;
    }
}
