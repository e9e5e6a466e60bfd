namespace Zavire.Engine;

/// <summary>
/// Atlases known by name, and the late-binding request: when a sprite asks for an atlas nobody has registered,
/// <see cref="AtlasRequested"/> is raised with the atlas name and a callback that the loader calls with the atlas.
/// </summary>
public static class SpriteAtlasManager
{
    private static readonly Dictionary<string, SpriteAtlas> s_atlases = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, List<Action<SpriteAtlas>>> s_waiting = new(StringComparer.Ordinal);

    static SpriteAtlasManager() => StaticResets.Register(Reset);

    /// <summary>Raised once per missing atlas name until it arrives; handlers load it and call the callback (now or later).</summary>
    public static event Action<string, Action<SpriteAtlas>>? AtlasRequested;

    public static void Register(SpriteAtlas atlas)
    {
        s_atlases[atlas.Name] = atlas;
        if (s_waiting.Remove(atlas.Name, out var waiters))
            foreach (var waiter in waiters)
                waiter(atlas);
    }

    public static void Unregister(string name) => s_atlases.Remove(name);

    public static SpriteAtlas? Find(string name) => s_atlases.GetValueOrDefault(name);

    /// <summary>Atlases requested and not delivered yet: sprites are waiting for them.</summary>
    public static int WaitingCount => s_waiting.Count;

    /// <summary>Calls <paramref name="onReady"/> with the atlas now when it is known, else when a loader delivers it.</summary>
    public static void Request(string name, Action<SpriteAtlas> onReady)
    {
        if (s_atlases.TryGetValue(name, out var atlas))
        {
            onReady(atlas);
            return;
        }
        if (s_waiting.TryGetValue(name, out var list))
        {
            list.Add(onReady);
            return;
        }
        s_waiting[name] = new List<Action<SpriteAtlas>> { onReady };
        var handler = AtlasRequested;
        if (handler is null)
        {
            EngineLog.Warning($"Sprite atlas '{name}' was requested but no loader listens.");
            return;
        }
        handler(name, atlas => Deliver(name, atlas));
    }

    // A loader that has no atlas answers with none: its waiters are dropped, and a later request asks again.
    private static void Deliver(string name, SpriteAtlas? atlas)
    {
        if (atlas is not null)
        {
            Register(atlas);
            return;
        }
        s_waiting.Remove(name);
        EngineLog.Warning($"Sprite atlas '{name}' could not be found.");
    }

    private static void Reset()
    {
        s_atlases.Clear();
        s_waiting.Clear();
        AtlasRequested = null;
    }
}
