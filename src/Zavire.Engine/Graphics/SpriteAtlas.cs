using System.Numerics;
using System.Text.Json;

namespace Zavire.Engine;

/// <summary>A named set of sprites cut from one or more textures, looked up by sprite name.</summary>
public sealed class SpriteAtlas : EngineObject
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public SpriteAtlas(string name) : base(name)
    {
    }

    public int SpriteCount => _sprites.Count;

    public IEnumerable<Sprite> Sprites => _sprites.Values;

    public void Add(Sprite sprite) => _sprites[sprite.Name] = sprite;

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? GetSprite(string name) => _sprites.GetValueOrDefault(name);

    /// <summary>
    /// Builds an atlas from a texture and its sheet: {"pixelsPerUnit":100,"sprites":[{"name":"a","x":0,"y":0,"w":16,"h":16,
    /// "pivotX":0.5,"pivotY":0.5,"border":[l,b,r,t]}]}, rectangles in pixels from the lower-left corner. Bad entries are logged and skipped.
    /// </summary>
    public static SpriteAtlas FromSheet(string name, Texture2D texture, string sheetJson) => FromPages(name, [texture], sheetJson);

    /// <summary>
    /// Builds an atlas whose sprites lie on several pages: the sheet of <see cref="FromSheet"/>, each sprite naming its page
    /// with "page" (an index into <paramref name="pages"/>, 0 when absent). Entries on a missing page are logged and skipped.
    /// </summary>
    public static SpriteAtlas FromPages(string name, IReadOnlyList<Texture2D> pages, string sheetJson)
    {
        var atlas = new SpriteAtlas(name);
        try
        {
            using var doc = JsonDocument.Parse(sheetJson);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                EngineLog.Warning($"Atlas '{name}': the sheet is not a JSON object.");
                return atlas;
            }
            var ppu = root.TryGetProperty("pixelsPerUnit", out var p) && p.TryGetSingle(out var pv) && pv > 0 ? pv : 100f;
            if (!root.TryGetProperty("sprites", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                EngineLog.Warning($"Atlas '{name}': the sheet has no sprite list.");
                return atlas;
            }
            foreach (var e in list.EnumerateArray())
            {
                if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("name", out var n) || n.ValueKind != JsonValueKind.String)
                {
                    EngineLog.Warning($"Atlas '{name}': a sprite entry without a name was skipped.");
                    continue;
                }
                var page = (int)Field(e, "page", 0);
                if (page < 0 || page >= pages.Count)
                {
                    EngineLog.Warning($"Atlas '{name}': sprite '{n.GetString()}' names page {page}, which the atlas does not have.");
                    continue;
                }
                var texture = pages[page];
                var border = Vector4.Zero;
                if (e.TryGetProperty("border", out var b) && b.ValueKind == JsonValueKind.Array && b.GetArrayLength() == 4)
                    border = new Vector4(Num(b[0]), Num(b[1]), Num(b[2]), Num(b[3]));
                var rect = new Rect(Field(e, "x", 0), Field(e, "y", 0), Field(e, "w", texture.Width), Field(e, "h", texture.Height));
                var pivot = new Vector2(Field(e, "pivotX", 0.5f), Field(e, "pivotY", 0.5f));
                atlas.Add(Sprite.Create(texture, rect, pivot, ppu, border, n.GetString()));
            }
        }
        catch (JsonException ex)
        {
            EngineLog.Warning($"Atlas '{name}': the sheet is not valid JSON ({ex.Message}).");
        }
        return atlas;
    }

    private static float Field(JsonElement e, string name, float fallback) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : fallback;

    private static float Num(JsonElement e) => e.ValueKind == JsonValueKind.Number ? e.GetSingle() : 0f;
}
