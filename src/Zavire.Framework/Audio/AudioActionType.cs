namespace Zavire.Framework.Audio;

/// <summary>The action kind that plays a row of the audio table.</summary>
public enum AudioActionType
{
    Once = 1,
    Loop = 2,
    Fade = 3,
    LoopFade = 4,
}
