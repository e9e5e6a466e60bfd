using Zavire.Engine;
using Zavire.Framework.Logging;

namespace Zavire.Framework.Audio;

/// <summary>
/// Interface sounds: one node per policy under the audio root, made on first use. The game plays every sound here,
/// through the parallel node. Main thread only.
/// </summary>
public sealed class UIAudioManager
{
    private static UIAudioManager? s_instance;

    private AudioCompositeBase? m_ParallelNode;
    private AudioCompositeBase? m_SequenceNode;
    private AudioCompositeBase? m_SingleNode;
    private bool m_HandlersReady;
    private readonly Dictionary<AudioCompositeType, Func<int[]?, int[]?>> m_PlayHandlers = new();

    static UIAudioManager() => StaticResets.Register(() => s_instance = null);

    public static UIAudioManager Instance => s_instance ??= new UIAudioManager();

    public AudioCompositeBase? ParallelNode => m_ParallelNode;

    public AudioCompositeBase? SequenceNode => m_SequenceNode;

    public AudioCompositeBase? SingleNode => m_SingleNode;

    /// <summary>Plays the ids on the node of the policy; the parallel node answers their guids, the others null.</summary>
    public int[]? Play(AudioCompositeType type, int[]? ids)
    {
        if (!m_HandlersReady)
        {
            m_PlayHandlers.Clear();
            m_PlayHandlers[AudioCompositeType.Parallel] = PlayParallel;
            m_PlayHandlers[AudioCompositeType.Sequence] = PlaySequence;
            m_PlayHandlers[AudioCompositeType.Single] = PlaySingle;
            m_HandlersReady = true;
        }
        return m_PlayHandlers.TryGetValue(type, out var handler) ? handler(ids) : null;
    }

    /// <summary>Plays one id on the parallel node and answers its guid (0 when it does not play), with no array in or out.</summary>
    public int PlayOne(int id) => Node(ref m_ParallelNode, AudioCompositeType.Parallel) is AudioParallel node ? node.PlayOneAudio(id) : 0;

    /// <summary>Stops each node and forgets it; the next play of its kind makes a new one.</summary>
    public void StopAll()
    {
        m_ParallelNode?.Stop(0);
        m_ParallelNode = null;
        m_SequenceNode?.Stop(0);
        m_SequenceNode = null;
        m_SingleNode?.Stop(0);
        m_SingleNode = null;
    }

    /// <summary>True stops the single node and forgets it, since a stopped single node has lost its object; false restores its play handler.</summary>
    public void StopSingleNode(bool stop)
    {
        if (m_SingleNode is null)
            return;
        if (stop)
        {
            m_SingleNode.Stop(0);
            m_SingleNode = null;
        }
        else
        {
            m_PlayHandlers[AudioCompositeType.Single] = PlaySingle;
        }
    }

    public void StopParallelNode(int voiceType)
    {
        CLog.AudioLog("StopParallelNode==StopParallelNode[" + voiceType + "]");
        m_ParallelNode?.Stop(voiceType);
    }

    public void PauseParallerNode(bool paused) => m_ParallelNode?.Pause(paused);

    public void StopParallelAudioByGUID(int guid) => m_ParallelNode?.StopByGUID(guid);

    public void PauseAll(bool paused)
    {
        m_ParallelNode?.Pause(paused);
        m_SequenceNode?.Pause(paused);
        m_SingleNode?.Pause(paused);
    }

    /// <summary>Forgets the singleton; stops nothing (the audio manager has stopped the nodes already).</summary>
    public void Destroy() => s_instance = null;

    private int[]? PlayParallel(int[]? ids) => Node(ref m_ParallelNode, AudioCompositeType.Parallel)?.Play(ids);

    private int[]? PlaySequence(int[]? ids) => Node(ref m_SequenceNode, AudioCompositeType.Sequence)?.Play(ids);

    private int[]? PlaySingle(int[]? ids) => Node(ref m_SingleNode, AudioCompositeType.Single)?.Play(ids);

    private static AudioCompositeBase? Node(ref AudioCompositeBase? field, AudioCompositeType type) =>
        field ??= AudioManager.Instance.CreateNode(type, null);
}
