using Zavire.Engine;

namespace Zavire.Framework.Audio;

/// <summary>The requested ids play one after another in request order; a stop ends the node.</summary>
public sealed class AudioSequence(SceneObject? parent, int nodeId, string name) : AudioCompositeBase(parent, nodeId, name)
{
    private Queue<AudioActionBase>? s_Queue = new();
    private bool s_IsStopping;

    /// <summary>The sounds waiting, the one playing first; null after <see cref="Destroy"/>.</summary>
    public int QueuedCount => s_Queue?.Count ?? 0;

    public override int[]? Play(int[]? ids)
    {
        if (ids is null)
            return null;
        foreach (var id in ids)
            PlayOneAudio(id);
        return null;
    }

    public override int[]? Play(SceneObject? root, int[]? ids) => null;

    public void PlayOneAudio(int audioId)
    {
        // An ended node takes no more sounds, so none is made that nothing would release.
        if (s_Queue is null)
            return;
        var kind = getAudioType(audioId);
        if (kind == AudioActionType.Loop)
            kind = AudioActionType.Once;
        var action = NewAudio(kind, audioId, SendStart, OnAudioEnd);
        if (action is null)
            return;
        // Queued first, so a sound that ends inside its own Play (no row) leaves the queue it is in.
        s_Queue.Enqueue(action);
        if (s_Queue.Count == 1)
            action.Play();
    }

    /// <summary>Stops the playing sound and drops the waiting ones (their ends are reported), then ends the node; the voice type is not used.</summary>
    public override void Stop(int voiceType)
    {
        if (s_Queue is not null)
        {
            s_IsStopping = true;
            var head = true;
            while (s_Queue.TryDequeue(out var action))
            {
                if (head)
                    action.Stop();
                else
                    action.Drop();
                head = false;
            }
        }
        Destroy();
    }

    public override void Pause(bool paused)
    {
        if (s_Queue is null)
            return;
        foreach (var action in s_Queue.ToList())
        {
            if (action.GetAudioSource() is not null)
                action.Pause(paused);
        }
    }

    public override void Destroy()
    {
        s_Queue = null;
        s_IsStopping = false;
        SceneObject.Destroy(s_AudioRoot);
    }

    private void OnAudioEnd(int guid)
    {
        if (!s_IsStopping)
            s_Queue?.TryDequeue(out _);
        SendEnd(guid);
        if (!s_IsStopping && s_Queue is not null && s_Queue.TryPeek(out var next))
            next.Play();
    }
}
