namespace Zavire.Framework.Audio;

/// <summary>The volume setting a sound follows; the values are the audio table's and the volume message's.</summary>
public enum VoiceType
{
    Music = 1,
    Sound = 2,
}
