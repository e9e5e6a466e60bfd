using Zavire.Engine;
using Zavire.Engine.Audio;

namespace Zavire.NativeDesktop;

/// <summary>
/// The native one-shot sound pool, played through the engine's audio: preloaded sounds (a WAV or OGG file, or the sound
/// bundle the built-in folder holds for that path; a path relative to the built-in asset folder or inside it or the
/// data folder) play on sources of the persistent object
/// "NativeSoundPool"; each play answers a new id, 0 when the file cannot be played. A finished sound's source waits
/// under that object for the next play, which takes one holding its clip (see <see cref="IdleKept"/>). Pan is not
/// applied (the engine's sources have none).
/// </summary>
internal sealed class DesktopSoundPool(DesktopNativePlatform native)
{
    public const string ObjectName = "NativeSoundPool";

    /// <summary>Finished sounds' sources kept, each with its clip, before a play gives one of them another clip.</summary>
    public const int IdleKept = 8;

    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<int, (AudioSource Source, float Gain)> _playing = new();
    private readonly HashSet<int> _paused = [];
    private readonly List<int> _finished = [];
    private readonly List<AudioSource> _idle = [];
    private SceneObject? _root;
    private int _lastId;
    private float _volume = 1f;

    public void Register(Dictionary<string, Func<NativeCall, object?>> methods, NativeTypedMethods typedMethods)
    {
        // The SDK's typed play (path, loop, pitch, pan, gain) and stop (id) of every one-shot.
        typedMethods.Add<(string?, bool, float, float, float), int>("playEffect", a => Play(a.Item1 ?? "", a.Item2, a.Item3, a.Item5));
        typedMethods.Add<ValueTuple<int>, object?>("stopEffect", a => Stop(a.Item1));
        methods["preloadEffect"] = call =>
        {
            foreach (var path in CallArgs.Text(call, 0).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                Clip(path);
            return null;
        };
        methods["playEffect"] = call => Play(CallArgs.Text(call, 0), CallArgs.Bool(call, 1),
            call.Args.Count > 2 ? CallArgs.Float(call, 2) : 1f, call.Args.Count > 4 ? CallArgs.Float(call, 4) : 1f);
        methods["pauseEffect"] = call => Pause(CallArgs.Int(call, 0), true);
        methods["resumeEffect"] = call => Pause(CallArgs.Int(call, 0), false);
        methods["stopEffect"] = call => Stop(CallArgs.Int(call, 0));
        methods["getEffectsVolume"] = _ => _volume;
        methods["setEffectsVolume"] = call =>
        {
            _volume = Math.Clamp(CallArgs.Float(call, 0), 0f, 1f);
            foreach (var (source, gain) in _playing.Values)
                source.Volume = gain * _volume;
            return null;
        };
        methods["unloadEffect"] = call =>
        {
            _clips.Remove(CallArgs.Text(call, 0));
            return null;
        };
        methods["pauseAllEffects"] = _ => Pause(null, true);
        methods["resumeAllEffects"] = _ => Pause(null, false);
        methods["stopAllEffects"] = _ => StopAll();
        methods["setAudioFocus"] = call => native.Logged($"audio focus {CallArgs.Bool(call, 0)}");
        methods["end"] = _ =>
        {
            StopAll();
            _clips.Clear();
            return null;
        };
    }

    /// <summary>Sounds playing now, by id.</summary>
    public IReadOnlyCollection<int> Playing
    {
        get
        {
            Sweep();
            return _playing.Keys;
        }
    }

    private int Play(string path, bool loop, float pitch, float gain)
    {
        Sweep();
        if (Clip(path) is not { } clip)
            return 0;
        if (!_root.IsAlive())
        {
            _root = new SceneObject(ObjectName);
            SceneObject.KeepAcrossLoads(_root);
        }
        var id = ++_lastId;
        var source = IdleSource(clip) ?? NewSource(_root);
        source.Clip = clip;
        source.Loop = loop;
        source.Pitch = pitch > 0f ? pitch : 1f;
        gain = Math.Clamp(gain, 0f, 1f);
        source.Volume = gain * _volume;
        source.Play();
        _playing[id] = (source, gain);
        return id;
    }

    // One that holds the clip keeps its voice, where another clip makes a new one: up to IdleKept sources wait before
    // one takes another clip, so each of the app's few one-shot sounds keeps its own.
    private AudioSource? IdleSource(AudioClip clip)
    {
        _idle.RemoveAll(static s => !s.IsAlive());
        var index = _idle.Count >= IdleKept ? _idle.Count - 1 : -1;
        for (var i = _idle.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_idle[i].Clip, clip))
            {
                index = i;
                break;
            }
        }
        if (index < 0)
            return null;
        var source = _idle[index];
        _idle.RemoveAt(index);
        return source;
    }

    private static AudioSource NewSource(SceneObject root)
    {
        var holder = new SceneObject("effect");
        holder.Transform.SetParent(root.Transform, false);
        return holder.AddComponent<AudioSource>();
    }

    private AudioClip? Clip(string path)
    {
        if (_clips.TryGetValue(path, out var known))
            return known;
        AudioClip? clip = null;
        if (Resolve(path) is not { } file)
            native.Host.Log.Error($"Native desktop: sound '{path}' lies outside the app's folders; not played.");
        else if (File.Exists(file))
            clip = AudioClip.Decode(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));
        else if (BundleOf(file) is { } bundle && BundleFileCheck.Problem(bundle, BundleAssetKind.AudioClip) is null)
            clip = FromBundle(bundle, Path.GetFileNameWithoutExtension(file));
        else
            native.Host.Log.Warning($"Native desktop: sound '{path}' is no playable file or sound bundle here; not played by the pool.");
        _clips[path] = clip;
        return clip;
    }

    // The built-in folder ships each one-shot sound as a bundle named after its lower-cased path.
    private static string? BundleOf(string file)
    {
        var bundle = Path.Combine(Path.GetDirectoryName(file) ?? "", Path.GetFileName(file).ToLowerInvariant() + ".orbet3d");
        return File.Exists(bundle) ? bundle : null;
    }

    private static AudioClip? FromBundle(string file, string assetName)
    {
        // The game may hold the same bundle open: take the clip from there rather than open it twice.
        foreach (var open in AssetBundle.GetAllLoadedAssetBundles())
        {
            if (open.Contains(assetName) && open.LoadAsset<AudioClip>(assetName) is { } held)
                return held;
        }
        if (AssetBundle.LoadFromFile(file) is not { } bundle)
            return null;
        var clip = bundle.LoadAsset<AudioClip>(assetName) ?? bundle.LoadAllAssets(BundleAssetKind.AudioClip).OfType<AudioClip>().FirstOrDefault();
        bundle.Unload(false);
        return clip;
    }

    // Only the built-in asset folder and the data folder hold the app's sounds.
    private string? Resolve(string path)
    {
        if (path.Length == 0)
            return null;
        var paths = native.Host.Paths;
        var full = Path.GetFullPath(Path.IsPathRooted(path) ? path : Path.Combine(paths.BuiltInAssetPath, path));
        return Inside(full, paths.BuiltInAssetPath) || Inside(full, paths.PersistentDataPath) ? full : null;
    }

    private static bool Inside(string file, string folder) =>
        file.StartsWith(Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    private object? Pause(int? id, bool pause)
    {
        Sweep();
        foreach (var (key, (source, _)) in _playing)
        {
            if (id is not null && id != key)
                continue;
            if (pause)
            {
                source.Pause();
                _paused.Add(key);
            }
            else
            {
                source.UnPause();
                _paused.Remove(key);
            }
        }
        return null;
    }

    private object? Stop(int id)
    {
        _paused.Remove(id);
        if (_playing.Remove(id, out var entry) && entry.Source.IsAlive())
        {
            // The source keeps its clip: the next play of the same sound reuses its voice too.
            entry.Source.Stop();
            _idle.Add(entry.Source);
        }
        return null;
    }

    private object? StopAll()
    {
        foreach (var id in _playing.Keys.ToArray())
            Stop(id);
        return null;
    }

    // A finished one-shot gives its source back; the ids are gathered first in a list kept for the next sweep.
    private void Sweep()
    {
        foreach (var (id, (source, _)) in _playing)
        {
            if (!source.IsAlive() || (!source.IsPlaying && !_paused.Contains(id)))
                _finished.Add(id);
        }
        foreach (var id in _finished)
            Stop(id);
        _finished.Clear();
    }
}
