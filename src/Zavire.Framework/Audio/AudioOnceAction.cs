/*
 * Loads the clip, starts a native effect when the id has a pool path, and sets up an engine source
 * whose progress OnUpdate checks. nativeSoundId selects the audible side: at 0 the engine source
 * carries the volume and the base handles volume changes, otherwise the source stays at 0 and
 * changes go to the pool. A reached end and a requested stop both finish in OnStop, which reports
 * the end before disposing.
 */
using Zavire.Engine;
using Zavire.Engine.Audio;
using Zavire.Framework.Platform;

namespace Zavire.Framework.Audio;

/// <summary>
/// Plays its clip once, from the row's start to the clip's end or the row's end time. A preloaded one-shot is heard
/// through the native pool while the engine source plays silently beside it, only to time the end.
/// </summary>
public sealed class AudioOnceAction : AudioActionBase
{
    private float endTime;
    private bool isPaused;
    private int nativeSoundId;

    public override void RefreshAudioVolume(VoiceType type, float volume)
    {
        if (nativeSoundId == 0)
        {
            base.RefreshAudioVolume(type, volume);
            return;
        }
        if (type == s_VoiceType)
            FrameworkPlatform.SoundPool.SetEffectsVolume(s_Vol * volume);
    }

    public override AudioActionType Kind => AudioActionType.Once;

    protected override bool KeepsClip => true;

    /// <summary>
    /// Pooled actions are reused, so values left by the previous sound must not reach the next.
    /// </summary>
    protected override void OnBegin() => (endTime, isPaused, nativeSoundId) = (0f, false, 0);

    protected override async ValueTask<AudioSource?> OnPlay(AudioData data)
    {
        endTime = data.EndTime;
        var volume = RowVolume(data) * GetSettingVolume();
        var clip = await LoadClip(data);
        if (IsDisposed)
            return null;
        var path = AudioManager.Instance.GetAndroidAudioID(data.id);
        if (path.Length > 0)
            nativeSoundId = FrameworkPlatform.SoundPool.PlayEffect(path, false, 1.0f, 0.0f, volume);
        if (clip is null)
            return null;
        return SetUpSource(data, "once_", clip, nativeSoundId != 0 ? 0f : volume, false);
    }

    protected override void OnUpdate()
    {
        if (!s_audioSource.IsAlive())
            return;
        // An EndTime of 3 ends the sound once the source's time reaches 3; with 0 or less it ends
        // when the source stops playing, and isPaused keeps a pause from counting as that end.
        var ended = endTime > 0
            ? s_audioSource.Time >= endTime
            : !s_audioSource.IsPlaying && !isPaused;
        if (ended)
            OnStop();
    }

    protected override void OnPause(bool paused) => isPaused = paused;

    protected override void OnStop()
    {
        if (IsDisposed)
            return;
        if (s_audioSource.IsAlive())
        {
            if (nativeSoundId != 0)
                FrameworkPlatform.SoundPool.StopEffect(nativeSoundId);
            s_audioSource.Stop();
        }
        nativeSoundId = 0;
        OnEndCall();
        Dispose();
    }

    protected override void OnDispose()
    {
        AudioHelper.DestroyAudioSource(s_audioSource);
        s_audioSource = null;
    }
}
