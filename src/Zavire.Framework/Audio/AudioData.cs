using Zavire.Framework.Config;

namespace Zavire.Framework.Audio;

/// <summary>
/// One row of the table "AudioConfig". The manager keys rows by <see cref="id"/> itself, so the record keeps the base key.
/// Times are whole seconds of the clip.
/// </summary>
public sealed class AudioData : BaseConfig
{
    public int id;

    /// <summary>The volume setting that applies; a row that omits it follows the sound volume.</summary>
    public VoiceType VoiceType = VoiceType.Sound;

    /// <summary>An <see cref="AudioMode"/> value: 1 plain 2D, anything else spatialised (2 also without Doppler).</summary>
    public int Atype;

    /// <summary>An <see cref="AudioActionType"/> value.</summary>
    public int Ptype;

    public int StartTime;

    /// <summary>0 or less: to the clip's end.</summary>
    public int EndTime;

    /// <summary>The row's own volume; 0 or less counts as 1.</summary>
    public float Vol;

    /// <summary>The clip's resource path as authored, with its extension, for example "Audio/Once/Click.wav".</summary>
    public string ResPath = "";
}
