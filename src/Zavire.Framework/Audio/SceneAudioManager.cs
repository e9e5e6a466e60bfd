using Zavire.Engine;

namespace Zavire.Framework.Audio;

/// <summary>Sounds placed on a scene object, through one parallel node. Nothing in the game plays here. Main thread only.</summary>
public sealed class SceneAudioManager
{
    private static SceneAudioManager? s_instance;

    private AudioCompositeBase? m_ParallelNode;
    private bool m_HandlersReady;
    private readonly Dictionary<AudioCompositeType, Action<SceneObject?, int[]?>> m_PlayHandlers = new();

    static SceneAudioManager() => StaticResets.Register(() => s_instance = null);

    public static SceneAudioManager Instance => s_instance ??= new SceneAudioManager();

    public AudioCompositeBase? ParallelNode => m_ParallelNode;

    /// <summary>Plays the ids with their sounds under <paramref name="root"/>; only the parallel policy plays here.</summary>
    public void Play(AudioCompositeType type, SceneObject? root, int[]? ids)
    {
        if (!m_HandlersReady)
        {
            m_PlayHandlers.Clear();
            m_PlayHandlers[AudioCompositeType.Parallel] = PlayParallel;
            AudioManager.Instance.MoveAudioListen(AudioMode.A3D);
            m_HandlersReady = true;
        }
        if (m_PlayHandlers.TryGetValue(type, out var handler))
            handler(root, ids);
    }

    public void StopAll()
    {
        m_ParallelNode?.Stop(0);
        m_ParallelNode = null;
    }

    public void PauseAll(bool paused) => m_ParallelNode?.Pause(paused);

    public void PauseParallerNode(bool paused) => m_ParallelNode?.Pause(paused);

    /// <summary>Stops the node and takes it out of the registry; it is forgotten here too, so a later play makes a registered one.</summary>
    public void Destroy()
    {
        if (m_ParallelNode is null)
            return;
        AudioManager.Instance.DestroyNode(m_ParallelNode.GetNodeId());
        m_ParallelNode = null;
    }

    private void PlayParallel(SceneObject? root, int[]? ids)
    {
        m_ParallelNode ??= AudioManager.Instance.CreateNode(AudioCompositeType.Parallel, null);
        m_ParallelNode?.Play(root, ids);
    }
}
