using Zavire.Engine;
using Zavire.Engine.Audio;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources;
using Zavire.Framework.Resources.AssetBundles;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.Resources.Packages;
using Zavire.Framework.SceneHelpers;
using Zavire.Framework.Settings;

namespace Zavire.Framework.Audio;

/// <summary>Clip loads and releases on the active resource stack, sound objects, and node ids. Main thread only.</summary>
public static class AudioHelper
{
    // One-shot clips stay loaded once played, each on the one bundle reference its first load took: they are small, and
    // reading the bundle again at every play cost that frame the bundle's bytes and a decoded clip.
    private static readonly Dictionary<string, AudioClip> s_keptClips = new(StringComparer.Ordinal);

    /// <summary>Ended sounds' objects kept under one root, each with its kept clip, before a sound there gives one another clip.</summary>
    public const int IdleKept = 8;

    // Sound objects whose sound ended, each still under its node's root, for the next sound there.
    private static readonly List<AudioSource> s_idleSources = [];

    static AudioHelper() => StaticResets.Register(() =>
    {
        s_keptClips.Clear();
        s_idleSources.Clear();
    });

    /// <summary>The one-shot clip kept for <paramref name="resPath"/> by <see cref="KeepClip"/>, if any and not unloaded since.</summary>
    public static bool TryGetKeptClip(string resPath, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out AudioClip? clip)
    {
        if (s_keptClips.TryGetValue(resPath, out clip) && clip.IsAlive())
            return true;
        // The package stack holds no handle, so an unload of unused assets may take a kept clip: it is loaded again.
        s_keptClips.Remove(resPath);
        clip = null;
        return false;
    }

    /// <summary>
    /// Keeps a clip just loaded by <see cref="LoadAudioClip"/> for good, with the reference its load took; false (and
    /// nothing kept) when a clip is kept for that path already, so the caller still holds its own reference.
    /// </summary>
    public static bool KeepClip(string resPath, AudioClip clip) => s_keptClips.TryAdd(resPath, clip);

    /// <summary>A random int in [<paramref name="min"/>, <paramref name="max"/>) that is not in <paramref name="exclude"/>.</summary>
    public static int RandomId(int min, int max, List<int>? exclude) => Utils.RandomId(min, max, exclude);

    /// <summary>
    /// A child of <paramref name="root"/> with a source that does not play yet: one an ended sound left there that holds
    /// <paramref name="clip"/>, the last one left there when <see cref="IdleKept"/> wait, or a new one named
    /// <paramref name="prefix"/> and <paramref name="number"/>; null when the root is gone.
    /// </summary>
    public static AudioSource? CreateAudioSource(SceneObject? root, string prefix, int number, AudioClip? clip = null)
    {
        if (!root.IsAlive())
            return null;
        // A reused object keeps the name of the sound it was made for: a new name would be a new text at every sound.
        if (IdleSourceUnder(root, clip) is { } idle)
            return idle;
        var obj = new SceneObject(prefix + number);
        obj.Transform.SetParent(root.Transform, false);
        return obj.AddComponent<AudioSource>();
    }

    /// <summary>
    /// Ends a sound's object: stopped and set back to a fresh source's settings, it waits under its root for the next
    /// sound made there (one per play would be a new object, transform and source at every sound).
    /// </summary>
    public static void DestroyAudioSource(AudioSource? source)
    {
        if (!source.IsAlive() || !source.SceneObject.IsAlive() || s_idleSources.Contains(source))
            return;
        source.Stop();
        // A kept one-shot clip stays on the source with its voice for the next play; any other clip is let go.
        if (source.Clip is { } clip && !s_keptClips.ContainsValue(clip))
            source.Clip = null;
        (source.Volume, source.Pitch, source.Loop, source.Mute) = (1f, 1f, false, false);
        (source.SpatialBlend, source.DopplerLevel, source.Time) = (0f, 1f, 0f);
        s_idleSources.Add(source);
    }

    // One that holds the clip keeps its voice, where another clip makes a new one; so each one-shot sound of a node
    // keeps its own object until IdleKept wait there.
    private static AudioSource? IdleSourceUnder(SceneObject root, AudioClip? clip)
    {
        s_idleSources.RemoveAll(static s => !s.IsAlive() || !s.SceneObject.IsAlive());
        var (last, bare, under) = (-1, -1, 0);
        for (var i = s_idleSources.Count - 1; i >= 0; i--)
        {
            var source = s_idleSources[i];
            if (source.SceneObject.Transform.Parent != root.Transform)
                continue;
            if (clip is not null && ReferenceEquals(source.Clip, clip))
                return Take(i);
            if (under++ == 0)
                last = i;
            if (bare < 0 && source.Clip is null)
                bare = i;
        }
        // Without a clip to keep, any will do; one that holds none loses no voice.
        if (bare >= 0)
            return Take(bare);
        return under >= IdleKept || (under > 0 && clip is null) ? Take(last) : null;
    }

    private static AudioSource Take(int index)
    {
        var source = s_idleSources[index];
        s_idleSources.RemoveAt(index);
        return source;
    }

    /// <summary>
    /// The clip at <paramref name="resPath"/>: on the classic stack asset "Click" of bundle "audio/once/click.wav.orbet3d"
    /// for "Audio/Once/Click.wav", taking one reference on the bundle; null when it is missing or not a clip.
    /// </summary>
    public static async Task<AudioClip?> LoadAudioClip(string resPath)
    {
        // The package stack's handle is not kept: the clip stays until something unloads unused assets after a release elsewhere.
        if (AppSetting.UseNewRes)
            return (await GameFrameEntry.GetModule<YOResourcesModule>().LoadAssetAsync<AudioClip>(resPath.ToLowerInvariant())).mainObject as AudioClip;
        return await GameFrameEntry.GetModule<AssetbundleModule>().LoadBundleAsset<AudioClip>(ResourceKeys.Asset(resPath), AssetName(resPath));
    }

    /// <summary>Gives back one reference of the clip's bundle, the one its load took.</summary>
    public static void UnLoadAudioClip(string resPath)
    {
        if (AppSetting.UseNewRes)
        {
            GameFrameEntry.GetModule<YOResourcesModule>().UnloadUnusedAssets();
            return;
        }
        AssetBundleManager.UnloadAssetBundle(ResourceKeys.Asset(resPath));
    }

    /// <summary>The file name without anything from its first ".": "a.b.mp3" gives "a".</summary>
    public static string AssetName(string resPath)
    {
        var file = ResourceKeys.FileName(resPath);
        var dot = file.IndexOf('.');
        return dot < 0 ? file : file[..dot];
    }
}
