using Zavire.Engine;

namespace Zavire.Framework.Audio;

/// <summary>One sound at a time: a new request stops the current sound and plays once it has ended; a stop ends the node.</summary>
public sealed class AudioSingle(SceneObject? parent, int nodeId, string name) : AudioCompositeBase(parent, nodeId, name)
{
    private AudioActionBase? s_Current;
    private AudioActionBase? s_Next;

    /// <summary>The sound that plays or is being stopped.</summary>
    public AudioActionBase? Current => s_Current;

    /// <summary>The sound that starts once <see cref="Current"/> has ended.</summary>
    public AudioActionBase? Next => s_Next;

    public override int[]? Play(int[]? ids)
    {
        var audioId = ids is { Length: > 0 } ? ids[0] : 0;
        var action = NewAudio(getAudioType(audioId), audioId, SendStart, OnAudioEnd);
        if (s_Current is { } current)
        {
            // A sound that was waiting is dropped: its end is reported and it is released.
            var dropped = s_Next;
            s_Next = action;
            dropped?.Drop();
            current.Stop();
        }
        else
        {
            s_Current = action;
            action?.Play();
        }
        return null;
    }

    public override int[]? Play(SceneObject? root, int[]? ids) => null;

    /// <summary>Stops the current sound, then ends the node; the voice type is not used.</summary>
    public override void Stop(int voiceType)
    {
        // The waiting sound goes first, so the current one's end does not start it.
        var dropped = s_Next;
        s_Next = null;
        dropped?.Drop();
        s_Current?.Stop();
        Destroy();
    }

    public override void Pause(bool paused)
    {
        if (s_Current?.GetAudioSource() is not null)
            s_Current.Pause(paused);
    }

    public override void Destroy()
    {
        s_Current = null;
        var dropped = s_Next;
        s_Next = null;
        dropped?.Drop();
        SceneObject.Destroy(s_AudioRoot);
    }

    private void OnAudioEnd(int guid)
    {
        // A dropped sound reports its end too, but only the current sound's end starts the next one.
        if (s_Current is not null && s_Current.GetAudioGuid() != guid)
        {
            SendEnd(guid);
            return;
        }
        s_Current = null;
        SendEnd(guid);
        if (s_Next is { } next)
        {
            s_Current = next;
            s_Next = null;
            next.Play();
        }
    }
}
