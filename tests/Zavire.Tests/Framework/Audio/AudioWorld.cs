using System.Text;
using System.Text.Json;
using Zavire.Engine;
using Zavire.Framework.Audio;
using Zavire.Framework.Config;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.Storage;
using Zavire.Framework.Timers;
using Zavire.Tests.Framework.Resources.Classic;

namespace Zavire.Tests.Framework.Audio;

/// <summary>
/// The audio system over the classic stack on a headless host: silent clips in bundles, the table "AudioConfig" in the
/// configuration source, the time module updated every frame for fades, a recording native pool, and the messages
/// "AudioPlayStart", "AudioPlayEnd" and "GlobalVolumeChange" written down in order.
/// </summary>
internal sealed class AudioWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly List<AudioData> _rows = new();

    public AudioWorld() => Classic = new ClassicWorld();

    public ClassicWorld Classic { get; }

    public RecordingPool Pool { get; } = new();

    /// <summary>"start g", "end g" and "volume Type v", in the order sent.</summary>
    public List<string> Messages { get; } = new();

    public AudioManager Audio => AudioManager.Instance;

    /// <summary>A row, and a silent clip of <paramref name="seconds"/> in its bundle unless <paramref name="withClip"/> is false.</summary>
    public AudioWorld WithRow(int id, string resPath, AudioActionType kind, float seconds = 1f, VoiceType voice = VoiceType.Sound,
        int endTime = 0, float vol = 1f, bool withClip = true)
    {
        _rows.Add(new AudioData { id = id, ResPath = resPath, Ptype = (int)kind, VoiceType = voice, Atype = 1, EndTime = endTime, Vol = vol });
        if (withClip && !_rows.Take(_rows.Count - 1).Any(r => r.ResPath == resPath))
            Classic.WithBundle(ResourceKeys.Asset(resPath), null, (resPath, BundleAssetKind.AudioClip, SilentWav(seconds)));
        return this;
    }

    /// <summary>Starts the stack, the time module and the pool, then reads the table from configuration.</summary>
    public AudioWorld Start(bool init = true)
    {
        var json = JsonSerializer.Serialize(_rows.Select(r => new { r.id, r.VoiceType, r.Atype, r.Ptype, r.StartTime, r.EndTime, r.Vol, r.ResPath }));
        UserDataPrefs.OnInit();
        ConfigRead.configRes = new MemoryTextAssetSource().Add("AudioConfig", json);
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<TimeModule>(), null, null);
        Classic.Start();
        NativeBridge.For(Classic.Test.Host).Platform = Pool;
        var pump = new SceneObject("TimePump");
        pump.AddComponent<TimePump>();
        SceneObject.KeepAcrossLoads(pump);
        MsgDispatcher.AddEventListener(GlobalEventType.AudioPlayStart, a => Messages.Add("start " + a![0]));
        MsgDispatcher.AddEventListener(GlobalEventType.AudioPlayEnd, a => Messages.Add("end " + a![0]));
        MsgDispatcher.AddEventListener(GlobalEventType.GlobalVolumeChange, a => Messages.Add($"volume {a![0]} {a[1]}"));
        if (init)
            Audio.InitAudioManager();
        return this;
    }

    public void Step(int frames = 1) => Classic.Step(frames, Frame);

    /// <summary>Steps whole frames for <paramref name="seconds"/>.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    public void StepUntil(Func<bool> condition, int maxFrames, string because) => Classic.StepUntil(condition, maxFrames, because);

    /// <summary>The engine source of the action's sound, once it plays.</summary>
    public static float Volume(AudioActionBase action) => action.GetAudioSource()?.Volume ?? -1f;

    public void Dispose() => Classic.Dispose();

    /// <summary>A mono 8-bit silent WAV of the given length at 1000 Hz.</summary>
    public static byte[] SilentWav(float seconds)
    {
        var samples = (int)(seconds * 1000);
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms, Encoding.ASCII);
        w.Write("RIFF"u8);
        w.Write(36 + samples);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((ushort)1);
        w.Write((ushort)1);
        w.Write(1000);
        w.Write(1000);
        w.Write((ushort)1);
        w.Write((ushort)8);
        w.Write("data"u8);
        w.Write(samples);
        w.Write(Enumerable.Repeat((byte)128, samples).ToArray());
        w.Flush();
        return ms.ToArray();
    }

    private sealed class TimePump : Component
    {
        protected override void Update() => GameFrameEntry.GetModule<TimeModule>().Update(Time.DeltaTime, Time.UnscaledDeltaTime);
    }
}
