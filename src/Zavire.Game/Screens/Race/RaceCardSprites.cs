using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources.Classic;

namespace Zavire.Game.Screens.Race;

/// <summary>
/// The sprites of one race card: the head and race atlases are asked for once and kept, so a rolling card can change
/// its head every few frames without a load each time. A sprite set before its atlas arrives is applied on arrival
/// (the last one set per image wins); a name the atlas lacks is logged once. Main thread.
/// </summary>
internal sealed class RaceCardSprites
{
    private readonly Dictionary<string, SpriteAtlas> _atlases = new(StringComparer.Ordinal);
    private readonly HashSet<string> _asked = new(StringComparer.Ordinal);
    private readonly Dictionary<Image, (string Atlas, string Name, bool Native)> _pending = new();
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);

    /// <summary>Shows <paramref name="name"/> of <paramref name="atlas"/> on <paramref name="image"/>, at native size when asked.</summary>
    public void Set(Image? image, string name, string atlas, bool nativeSize)
    {
        if (image is null)
            return;
        if (_atlases.TryGetValue(atlas, out var loaded))
        {
            _pending.Remove(image);
            Apply(image, loaded, name, nativeSize);
            return;
        }
        _pending[image] = (atlas, name, nativeSize);
        image.AwaitSprite(); // no plain rectangle where a head is on its way
        // A failed atlas is not asked for again: a rolling card would ask every few frames.
        if (_asked.Add(atlas))
            ResLoadHelper.LoadAsset(ResourceKeys.AtlasPath(atlas), info => OnAtlas(atlas, info));
    }

    /// <summary>Forgets the images waiting for an atlas (the card is going back to the pool).</summary>
    public void Clear() => _pending.Clear();

    private void OnAtlas(string atlas, ResourcesInfo? info)
    {
        if (info?.mainObject is not SpriteAtlas loaded)
        {
            CLog.Warning("图集[" + atlas + "]加载失败");
            return;
        }
        _atlases[atlas] = loaded;
        foreach (var (image, (_, name, native)) in _pending.Where(p => p.Value.Atlas == atlas).ToList())
        {
            _pending.Remove(image);
            Apply(image, loaded, name, native);
        }
    }

    private void Apply(Image image, SpriteAtlas atlas, string name, bool nativeSize)
    {
        if (!image.IsAlive())
            return;
        var sprite = atlas.GetSprite(name);
        if (sprite is null && _missing.Add(atlas.Name + "/" + name))
            CLog.Warning("图集[" + atlas.Name + "]中没有精灵：" + name);
        image.Sprite = sprite;
        if (sprite is not null && nativeSize)
            image.SetNativeSize();
    }
}
