using FontStashSharp;

namespace Zavire.Engine.MonoGame.Rendering;

/// <summary>
/// One FontStashSharp font system per engine font chain and weight, built from the very faces the engine measures with,
/// so drawn text matches the engine's layout. Glyphs are rasterised on demand at the size drawn.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private readonly Dictionary<(string Chain, bool Bold), FontSystem?> _systems = new();
    // Each chain's joined names by the chain itself (a font's chain is a new list whenever it changes), so that a
    // text draw finds its system without joining the names again.
    private readonly Dictionary<IReadOnlyList<string>, string> _names = new(ReferenceEqualityComparer.Instance);

    /// <summary>The font system for a font; null when none of its families has a face.</summary>
    public FontSystem? Get(Font font, bool bold)
    {
        if (!_names.TryGetValue(font.Chain, out var name))
            _names[font.Chain] = name = string.Join('\u001f', font.Chain);
        var key = (name, bold);
        if (_systems.TryGetValue(key, out var system))
            return system;
        // Straight alpha, like the engine's textures, so one blend state serves quads and text.
        system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = false });
        var added = 0;
        foreach (var family in font.Chain)
        {
            if (FontLibrary.Find(family, bold) is { } face)
            {
                system.AddFont(face.Data);
                added++;
            }
        }
        if (added == 0)
        {
            system.Dispose();
            system = null;
        }
        _systems[key] = system;
        return system;
    }

    public void Dispose()
    {
        foreach (var system in _systems.Values)
            system?.Dispose();
        _systems.Clear();
    }
}
