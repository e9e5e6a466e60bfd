using System.Numerics;

namespace Zavire.Engine.Audio;

/// <summary>
/// The host's audio service: the device that voices play on, the one listener, and the per-frame step that moves
/// every voice on and applies volume, mute and distance. Made on first use with a <see cref="SilentAudioDevice"/>;
/// the window backend swaps in its mixer with <see cref="UseDevice"/>. Main thread only.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    // Distance rolloff for sources that blend towards 3D: full gain inside MinDistance, 1/d beyond, floor at MaxDistance.
    internal const float MinDistance = 1f;
    internal const float MaxDistance = 500f;

    private readonly EngineHost _host;
    private readonly List<AudioSource> _sources = new();
    private readonly List<AudioListener> _listeners = new();

    private AudioSystem(EngineHost host)
    {
        _host = host;
        host.AddFrameCallback(FramePhase.EarlyUpdate, Tick);
    }

    public IAudioDevice Device { get; private set; } = new SilentAudioDevice();

    /// <summary>The listener that hears 3D sounds: the first enabled one; null when there is none.</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[0] : null;

    /// <summary>The audio service of the host, made on first use.</summary>
    public static AudioSystem For(EngineHost host) => host.Services.GetOrAdd(host, static h => new AudioSystem(h));

    /// <summary>Plays every source through <paramref name="device"/> from now on; playing sources carry on where they were. The old device is disposed.</summary>
    public void UseDevice(IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        var old = Device;
        Device = device;
        foreach (var source in _sources.ToArray())
            source.MoveToDevice(device);
        if (!ReferenceEquals(old, device))
            old.Dispose();
        _host.Log.Info($"Audio device: {device.Name}");
    }

    internal void Add(AudioSource source)
    {
        if (!_sources.Contains(source))
            _sources.Add(source);
    }

    internal void Remove(AudioSource source) => _sources.Remove(source);

    internal void AddListener(AudioListener listener)
    {
        if (_listeners.Contains(listener))
            return;
        _listeners.Add(listener);
        if (_listeners.Count > 1)
            _host.Log.Warning($"There are {_listeners.Count} audio listeners in the scene; '{_listeners[0].SceneObject.Name}' stays the one that hears.");
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    /// <summary>Final gain and pan of a source as heard from the current listener.</summary>
    internal (float Gain, float Pan) Mix(AudioSource source)
    {
        if (source.Mute)
            return (0f, 0f);
        var blend = source.SpatialBlend;
        var listener = Listener;
        if (blend <= 0f || listener is null || !source.SceneObject.IsAlive())
            return (source.Volume, 0f);
        var offset = source.Transform.Position - listener.Transform.Position;
        var distance = offset.Length();
        var attenuation = MinDistance / Math.Clamp(distance, MinDistance, MaxDistance);
        var right = Vector3.Transform(Vector3.UnitX, listener.Transform.Rotation);
        var side = distance > 1e-4f ? Math.Clamp(Vector3.Dot(offset / distance, right), -1f, 1f) : 0f;
        return (source.Volume * (1f - blend + blend * attenuation), side * blend);
    }

    private void Tick()
    {
        var dt = _host.Clock.UnscaledDeltaTime;
        Device.Update();
        for (var i = 0; i < _sources.Count; i++)
            _sources[i].Tick(dt);
    }

    public void Dispose()
    {
        _host.RemoveFrameCallback(FramePhase.EarlyUpdate, Tick);
        foreach (var source in _sources.ToArray())
            source.ReleaseVoice();
        _sources.Clear();
        Device.Dispose();
    }
}
