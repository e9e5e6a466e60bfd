using Zavire.Engine;

namespace Zavire.Framework.Audio;

/// <summary>
/// A group of sounds played under one policy, with its own object under which its sounds' objects hang. Made and
/// registered by <see cref="AudioManager.CreateNode"/>. Main thread only.
/// </summary>
public abstract class AudioCompositeBase
{
    /// <summary>Milliseconds of every fade of a node's fading sounds.</summary>
    public const int FadeTime = 1000;

    protected int s_NodeId;
    protected SceneObject s_AudioRoot;

    protected AudioCompositeBase(SceneObject? parent, int nodeId, string name)
    {
        s_NodeId = nodeId;
        s_AudioRoot = new SceneObject(name);
        if (parent.IsAlive())
            s_AudioRoot.Transform.SetParent(parent.Transform, false);
    }

    /// <summary>The node's own object, the parent of its sounds.</summary>
    public SceneObject AudioRoot => s_AudioRoot;

    public virtual void StopByGUID(int guid)
    {
    }

    /// <summary>Plays the ids by the node's policy; the parallel node answers a guid per id.</summary>
    public abstract int[]? Play(int[]? ids);

    /// <summary>Plays the ids with their sounds under <paramref name="root"/>.</summary>
    public abstract int[]? Play(SceneObject? root, int[]? ids);

    /// <summary>Stops the sounds of one <see cref="VoiceType"/> value, or every sound for 0.</summary>
    public abstract void Stop(int voiceType);

    public abstract void Pause(bool paused);

    public abstract void Destroy();

    public int GetNodeId() => s_NodeId;

    /// <summary>The kind the id's row names; <see cref="AudioActionType.Once"/> for an id without a row.</summary>
    public AudioActionType getAudioType(int audioId) =>
        AudioManager.Instance.GetAudioData(audioId) is { } data ? (AudioActionType)data.Ptype : AudioActionType.Once;

    /// <summary>An action of the kind for the id, under the node's root, from the pool; null for a kind outside the four.</summary>
    public AudioActionBase? NewAudio(AudioActionType type, int audioId, Action<int>? onStart, Action<int>? onEnd) =>
        AudioActionPool.Rent(type, s_AudioRoot, audioId, onStart, onEnd);

    // The message's arguments are made only for a listener.
    protected static void SendStart(int guid)
    {
        if (Kernel.MsgDispatcher.HasEventListener(Kernel.GlobalEventType.AudioPlayStart))
            Kernel.MsgDispatcher.SendMessage(Kernel.GlobalEventType.AudioPlayStart, [guid]);
    }

    protected static void SendEnd(int guid)
    {
        if (Kernel.MsgDispatcher.HasEventListener(Kernel.GlobalEventType.AudioPlayEnd))
            Kernel.MsgDispatcher.SendMessage(Kernel.GlobalEventType.AudioPlayEnd, [guid]);
    }
}
