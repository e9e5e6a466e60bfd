using Zavire.Engine;
using Zavire.Engine.Audio;
using Zavire.Framework.Kernel;
using Zavire.Framework.Timers;

namespace Zavire.Framework.Audio;

/// <summary>
/// Plays its clip once, fading in over the first <see cref="fadeTime"/> ms and out over the last (before the clip's
/// end or the row's end time); a stop fades out over the same time, a second stop during a fade-out cuts the sound.
/// Fades run on the wall clock, so they go on while the game is paused.
/// </summary>
public class AudioFadeAction : AudioActionBase
{
    protected float fadeVolume;
    protected readonly int fadeTime;
    protected float clipLength;
    protected bool isFadingOut;
    protected float startTime;
    protected float endTime;
    protected int fadeTimerId;

    public AudioFadeAction(int fadeTime) => this.fadeTime = fadeTime;

    public override AudioActionType Kind => AudioActionType.Fade;

    /// <summary>The prefix of the sound object's name.</summary>
    protected virtual string ObjectName => "fade_";

    protected virtual bool Loops => false;

    private static TimeModule Time => GameFrameEntry.GetModule<TimeModule>();

    public override void RefreshAudioVolume(VoiceType type, float volume)
    {
        if (type == s_VoiceType)
            fadeVolume = s_Vol * volume;
        base.RefreshAudioVolume(type, volume);
    }

    protected override void OnBegin()
    {
        (fadeVolume, clipLength, isFadingOut) = (0f, 0f, false);
        (startTime, endTime, fadeTimerId) = (0f, 0f, 0);
    }

    protected override async ValueTask<AudioSource?> OnPlay(AudioData data)
    {
        startTime = data.StartTime;
        endTime = data.EndTime;
        fadeVolume = RowVolume(data) * GetSettingVolume();
        var clip = await LoadClip(data);
        if (clip is null || IsDisposed)
            return null;
        var source = SetUpSource(data, ObjectName, clip, 0f, Loops);
        if (source is null)
            return null;
        clipLength = clip.Length;
        StartFade(source, true, null);
        isFadingOut = false;
        return source;
    }

    protected override void OnUpdate()
    {
        if (!s_audioSource.IsAlive() || isFadingOut)
            return;
        var lead = fadeTime / 1000f;
        if (endTime > 0f ? s_audioSource.Time >= endTime - lead : s_audioSource.IsPlaying && s_audioSource.Time >= clipLength - lead)
            OnStop();
    }

    protected override void OnPause(bool paused)
    {
    }

    protected override void OnStop()
    {
        if (IsDisposed)
            return;
        // A second stop, or a sound that never got a source, ends at once; its end is still reported so no node waits.
        if (isFadingOut || !s_audioSource.IsAlive())
        {
            OnEndCall();
            Dispose();
            return;
        }
        isFadingOut = true;
        // From the volume now heard, which already holds the volume setting.
        fadeVolume = s_audioSource.Volume;
        StartFade(s_audioSource, false, OnFadeOutEnd);
    }

    protected override void OnDispose()
    {
        if (fadeTimerId != 0)
            Time.RemoveTime(fadeTimerId);
        fadeTimerId = 0;
        AudioHelper.DestroyAudioSource(s_audioSource);
        s_audioSource = null;
    }

    /// <summary>Moves the source's volume between 0 and <see cref="fadeVolume"/> over <see cref="fadeTime"/> ms, replacing a running fade.</summary>
    protected void StartFade(AudioSource? source, bool rising, Action? onFadeEnd)
    {
        if (source is null)
            return;
        var time = Time;
        if (fadeTimerId != 0)
            time.RemoveTime(fadeTimerId);
        fadeTimerId = time.SetCountDownByMillisecond(fadeTime, id =>
        {
            time.RemoveTime(id);
            if (source.IsAlive())
                source.Volume = rising ? fadeVolume : 0f;
            // A fade-out ends its sound even when the node's object went first, so the end is still reported.
            if (!rising)
                onFadeEnd?.Invoke();
        }, (_, remaining) =>
        {
            if (!source.IsAlive())
                return;
            var f = rising ? (fadeTime - remaining) / (float)fadeTime : remaining / (float)fadeTime;
            source.Volume = fadeVolume * f;
        });
    }

    private void OnFadeOutEnd()
    {
        if (s_audioSource.IsAlive())
            s_audioSource.Stop();
        OnEndCall();
        Dispose();
        isFadingOut = false;
    }
}
