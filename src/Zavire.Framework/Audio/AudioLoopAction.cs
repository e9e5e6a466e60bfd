/*
 * Starts a looping source once the clip has loaded; nothing here polls for an end, so the sound
 * lasts until OnStop, which reports the end and then disposes.
 */
using Zavire.Engine;
using Zavire.Engine.Audio;

namespace Zavire.Framework.Audio;

/// <summary>Loops its clip from the row's start until stopped; never through the native pool.</summary>
public sealed class AudioLoopAction : AudioActionBase
{
    public override AudioActionType Kind => AudioActionType.Loop;

    protected override void OnBegin()
    {
    }

    protected override async ValueTask<AudioSource?> OnPlay(AudioData data)
    {
        var volume = RowVolume(data) * GetSettingVolume();
        var clip = await LoadClip(data);
        // A stop during the load disposes the action, so a clip arriving afterwards must not get a
        // source.
        return clip is null || IsDisposed ? null : SetUpSource(data, "loop_", clip, volume, true);
    }

    protected override void OnUpdate()
    {
    }

    protected override void OnPause(bool paused)
    {
    }

    protected override void OnStop()
    {
        if (IsDisposed)
            return;
        if (s_audioSource.IsAlive())
            s_audioSource.Stop();
        OnEndCall();
        Dispose();
    }

    protected override void OnDispose()
    {
        // The source goes back to the idle list for another sound, so the reference is dropped
        // with it.
        AudioHelper.DestroyAudioSource(s_audioSource);
        s_audioSource = null;
    }
}
