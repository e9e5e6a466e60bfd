using Zavire.Engine;

namespace Zavire.Framework.Audio;

/// <summary>
/// Loops its clip, fading out over the last second of each pass and in again over the first of the next; a stop fades
/// out as <see cref="AudioFadeAction"/> does. With an end time the pass runs from the row's start to its end time.
/// </summary>
public sealed class AudioLoopFadeAction(int fadeTime) : AudioFadeAction(fadeTime)
{
    public override AudioActionType Kind => AudioActionType.LoopFade;

    protected override string ObjectName => "loopFade_";

    protected override bool Loops => true;

    protected override void OnUpdate()
    {
        if (!s_audioSource.IsAlive() || isFadingOut || !s_audioSource.IsPlaying)
            return;
        var passEnd = endTime > 0f ? endTime : clipLength;
        if (s_audioSource.Time >= passEnd - fadeTime / 1000f)
            FadeOutAndIn();
    }

    private void FadeOutAndIn()
    {
        isFadingOut = true;
        StartFade(s_audioSource, false, FadeBackIn);
    }

    private void FadeBackIn()
    {
        isFadingOut = false;
        // With an end time the pass is cut there and starts again at the row's start; without one the clip wraps to 0.
        if (endTime > 0f && s_audioSource.IsAlive())
            s_audioSource.Time = startTime;
        StartFade(s_audioSource, true, null);
    }
}
