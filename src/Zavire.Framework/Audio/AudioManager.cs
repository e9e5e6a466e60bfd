using Zavire.Engine;
using Zavire.Engine.Audio;
using Zavire.Framework.Config;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Platform;
using Zavire.Framework.Resources;
using Zavire.Framework.Resources.Packages;
using Zavire.Framework.Settings;
using Zavire.Framework.UI;

namespace Zavire.Framework.Audio;

/// <summary>
/// The audio singleton: the table "AudioConfig", the registry of audio nodes, the audio root and listener, the
/// preload of one-shot sounds into the native pool, and the global volume setters. Main thread only.
/// </summary>
public sealed class AudioManager
{
    public const int NodeIdMin = 1;
    public const int NodeIdMax = 10000;

    private static AudioManager? s_instance;

    private AudioListener? m_AudioListener;
    private SceneObject? m_AudioRoot;
    private readonly Dictionary<int, AudioCompositeBase> m_Nodes = new();
    private Dictionary<int, AudioData> m_AudioDatas = new();
    private readonly Dictionary<int, string> m_NativePaths = new();
    private bool m_IsInit;
    private string m_PreloadPaths = "";

    static AudioManager() => StaticResets.Register(() => s_instance = null);

    public static AudioManager Instance => s_instance ??= new AudioManager();

    /// <summary>Every path of the last preload, each followed by ",".</summary>
    public string PreloadPaths => m_PreloadPaths;

    public bool IsInit => m_IsInit;

    public SceneObject? AudioRoot => m_AudioRoot;

    public AudioListener? AudioListener => m_AudioListener;

    public IReadOnlyDictionary<int, AudioCompositeBase> Nodes => m_Nodes;

    /// <summary>Reads the table from configuration once, then preloads; a missing configuration bundle is retried by the next call.</summary>
    public void InitAudioManager()
    {
        if (m_IsInit)
            return;
        if (ConfigRead.configRes is null && !AppSetting.UseNewRes)
        {
            CLog.Error("Audio:配置文件AB资源为null");
            return;
        }
        CLog.AudioLog("Audio:设置音频数据");
        m_AudioDatas = new Dictionary<int, AudioData>();
        Fill(ConfigRead.ReadConfigListByName<AudioData>("AudioConfig"));
        m_IsInit = true;
        Preload();
    }

    /// <summary>Uses the given rows as the table, once, and preloads; a repeated id keeps its first row.</summary>
    public void InitAudioManager(List<AudioData>? datas)
    {
        if (m_IsInit)
            return;
        m_IsInit = true;
        m_AudioDatas = new Dictionary<int, AudioData>();
        Fill(datas);
        Preload();
    }

    public AudioData? GetAudioData(int id) => m_AudioDatas.GetValueOrDefault(id);

    /// <summary>The native pool path of a preloaded id, or "".</summary>
    public string GetAndroidAudioID(int id) => m_NativePaths.GetValueOrDefault(id, "");

    /// <summary>A new registered node under <paramref name="parent"/> (the audio root when null); null for an unknown type.</summary>
    public AudioCompositeBase? CreateNode(AudioCompositeType type, SceneObject? parent)
    {
        if (!m_AudioRoot.IsAlive())
        {
            EngineLog.Info("m_AudioRoot是空 播放音频");
            CreateRoot();
            MoveAudioListen(AudioMode.A2D);
        }
        var exclude = m_Nodes.Count == 0 ? null : m_Nodes.Keys.ToList();
        var id = AudioHelper.RandomId(NodeIdMin, NodeIdMax, exclude);
        parent ??= m_AudioRoot;
        AudioCompositeBase? node = type switch
        {
            AudioCompositeType.Single => new AudioSingle(parent, id, "single_" + id),
            AudioCompositeType.Sequence => new AudioSequence(parent, id, "sequence_" + id),
            AudioCompositeType.Parallel => new AudioParallel(parent, id, "parallel_" + id),
            _ => null,
        };
        if (node is not null)
            m_Nodes[id] = node;
        return node;
    }

    /// <summary>Stops every sound of a registered node and takes it out of the registry.</summary>
    public void DestroyNode(int nodeId)
    {
        if (!m_Nodes.Remove(nodeId, out var node))
            return;
        node.Stop(0);
    }

    /// <summary>Stops and unregisters every node and forgets the table; the preloaded paths stay.</summary>
    public void ClearNode()
    {
        foreach (var node in m_Nodes.Values.ToList())
            node.Stop(0);
        m_Nodes.Clear();
        m_AudioDatas.Clear();
        m_IsInit = false;
    }

    /// <summary>Makes sure the listener exists; for 2D sounds it hangs under the UI camera, when there is one.</summary>
    public void MoveAudioListen(AudioMode mode)
    {
        if (!m_AudioListener.IsAlive())
        {
            var obj = new SceneObject("AudioListener");
            m_AudioListener = obj.AddComponent<AudioListener>();
        }
        if (mode == AudioMode.A2D && GameFrameEntry.GetModule<UIModule>().UICamera is { } camera && camera.IsAlive())
            m_AudioListener.SceneObject.Transform.SetParent(camera.Transform, false);
    }

    /// <summary>Stores one global volume (0 to 1) and tells every sound through "GlobalVolumeChange" [type, volume].</summary>
    public void SetMusicGameVolume(VoiceType type, float volume)
    {
        if (type == VoiceType.Sound)
            GlobalData.SoundGameVolume = volume;
        else if (type == VoiceType.Music)
            GlobalData.MusicGameVolume = volume;
        MsgDispatcher.SendMessage(GlobalEventType.GlobalVolumeChange, [type, volume]);
    }

    /// <summary>Both volumes: music first, then sound.</summary>
    public void SetGameVolume(float volume)
    {
        SetMusicGameVolume(VoiceType.Music, volume);
        SetMusicGameVolume(VoiceType.Sound, volume);
    }

    /// <summary>Releases the native pool, stops every node, destroys the root and the listener; a later init starts afresh.</summary>
    public void Destroy()
    {
        FrameworkPlatform.SoundPool.End();
        ClearNode();
        if (m_AudioRoot.IsAlive())
            SceneObject.Destroy(m_AudioRoot);
        m_AudioRoot = null;
        if (m_AudioListener.IsAlive())
            SceneObject.Destroy(m_AudioListener.SceneObject);
        m_AudioListener = null;
        UIAudioManager.Instance.Destroy();
    }

    private void Fill(List<AudioData>? rows)
    {
        foreach (var row in rows ?? [])
        {
            if (!m_AudioDatas.TryAdd(row.id, row))
                CLog.Error("表[音效表]中有相同键(" + row.id + ")");
        }
    }

    private void Preload()
    {
        EngineLog.Info("开始预加载音频");
        m_PreloadPaths = "";
        foreach (var row in m_AudioDatas.Values)
        {
            var resPath = row.ResPath ?? "";
            if (!resPath.ToLowerInvariant().Contains("audio/once", StringComparison.Ordinal))
                continue;
            var path = NativePath(resPath);
            m_PreloadPaths = m_PreloadPaths + path + ",";
            m_NativePaths[row.id] = path;
        }
        FrameworkPlatform.SoundPool.PreloadEffect(m_PreloadPaths);
        if (!m_AudioRoot.IsAlive())
            CreateRoot();
        MoveAudioListen(AudioMode.A2D);
    }

    /// <summary>Where the native pool finds a one-shot: the built-in game folder, or an asset pack's local path.</summary>
    private static string NativePath(string resPath)
    {
        var slash = resPath.LastIndexOf('/');
        var file = resPath[(slash + 1)..];
        var dir = resPath[..(slash + 1)].ToLowerInvariant();
        if (AppSetting.UseNewRes)
        {
            var location = resPath.ToLowerInvariant().Replace("once", "onceraw", StringComparison.Ordinal);
            return AppSetting.PlatformName + "/ResPackage/DefaultPackage/" + GameFrameEntry.GetModule<YOResourcesModule>().GetBundleName(location);
        }
        var path = AppSetting.PlatformName + "/" + KeywordEncryption.GetValue(AppSetting.MineGameName) + "/" + dir + file;
        var info = GameFrameEntry.GetModule<ResourcesModule>().bundleServices?.GetRawAssetInfo(dir + file);
        if (info is { IsInAPP: false })
            path = info.LocalPath;
        CLog.AudioLog("SDK加载音频路径：" + path);
        return path;
    }

    private void CreateRoot()
    {
        m_AudioRoot = new SceneObject("AudioRoot");
        SceneObject.KeepAcrossLoads(m_AudioRoot);
    }
}
