using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Audio;
using Zavire.Engine.Audio;

namespace Zavire.Engine.MonoGame.Audio;

/// <summary>
/// Plays voices on the sound hardware through MonoGame's streaming sound instances: each voice resamples its clip
/// (rate and pitch) into 16-bit buffers a few frames ahead of the hardware. Use <see cref="Install"/>, which falls
/// back to the silent device when the machine has no sound device.
/// </summary>
public sealed class MonoGameAudioDevice : IAudioDevice
{
    private readonly List<MonoGameVoice> _voices = new();

    private MonoGameAudioDevice()
    {
    }

    public string Name => "MonoGame mixer";

    public bool IsSilent => false;

    /// <summary>Gives the host the hardware mixer when one can be opened, else keeps it on the silent device; says which in the log.</summary>
    /// <returns>True when sound is heard.</returns>
    public static bool Install(EngineHost host)
    {
        var audio = AudioSystem.For(host);
        if (TryOpen(host.Log) is { } device)
        {
            audio.UseDevice(device);
            return true;
        }
        audio.UseDevice(new SilentAudioDevice());
        return false;
    }

    /// <summary>Opens the mixer, or null with a log line when there is no usable sound device.</summary>
    public static MonoGameAudioDevice? TryOpen(LogSink log)
    {
        SoundLibraryNoise.Silence();
        try
        {
            // Opening one instance initialises the sound system; it throws on a machine without sound.
            using var probe = new DynamicSoundEffectInstance(MonoGameVoice.MinRate, AudioChannels.Stereo);
            return new MonoGameAudioDevice();
        }
        catch (Exception ex) when (ex is NoAudioHardwareException or InstancePlayLimitException or InvalidOperationException
                                       or DllNotFoundException or TypeInitializationException)
        {
            log.Warning($"No sound device ({ex.GetType().Name}: {ex.Message}); sounds play silently.");
            return null;
        }
    }

    /// <summary>Returns finished buffers to the voices; the window's game loop does the same, which does no harm.</summary>
    public void Update() => FrameworkDispatcher.Update();

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = new MonoGameVoice(clip, v => _voices.Remove(v));
        _voices.Add(voice);
        return voice;
    }

    public void Dispose()
    {
        foreach (var voice in _voices.ToArray())
            voice.Dispose();
        _voices.Clear();
    }
}
