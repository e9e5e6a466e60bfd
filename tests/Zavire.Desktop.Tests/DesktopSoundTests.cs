using System.Runtime.InteropServices;
using Zavire.Engine;
using Zavire.Engine.Audio;
using Zavire.Engine.MonoGame.Audio;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

/// <summary>
/// The sound path on the real mixer. The mixer's library reads its configuration file from an environment variable,
/// so these tests choose the machine's sound: a device that writes what it hears into a WAV file, or no device at all.
/// </summary>
[Collection(InProcess.Name)]
public sealed class DesktopSoundTests : IDisposable
{
    // The mixer's library reads its configuration once per process, so the tests in this process share one wave file.
    private static readonly Lazy<string> s_heard = new(() =>
    {
        var folder = TempFolder.Create();
        var heard = Path.Combine(folder, "heard.wav");
        var config = Path.Combine(folder, "wave.conf");
        File.WriteAllText(config, $"[general]\ndrivers=wave\n[wave]\nfile={heard}\n");
        // The native library reads the real process environment, which the managed setter does not change.
        if (setenv("ALSOFT_CONF", config, 1) != 0)
            throw new InvalidOperationException("ALSOFT_CONF could not be set");
        return heard;
    });

    private readonly string _temp = TempFolder.Create();

    private string MixerConfig(string drivers, string? waveFile = null)
    {
        var path = Path.Combine(_temp, drivers + ".conf");
        File.WriteAllText(path, $"[general]\ndrivers={drivers}\n[wave]\nfile={waveFile ?? Path.Combine(_temp, "unused.wav")}\n");
        return path;
    }

    [Fact]
    public void Without_a_sound_device_the_program_runs_silently()
    {
        var run = ProgramRun.Start(["--frames", "10", "--data-dir", Path.Combine(_temp, "data")],
            new Dictionary<string, string?> { ["ALSOFT_CONF"] = MixerConfig("no-such-driver") });

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("sounds play silently", run.Errors + run.Output);
        Assert.Contains("Audio device: silent", run.Output);
    }

    [Fact]
    public void With_a_sound_device_the_program_opens_the_mixer()
    {
        var run = ProgramRun.Start(["--frames", "10", "--data-dir", Path.Combine(_temp, "data")],
            new Dictionary<string, string?> { ["ALSOFT_CONF"] = MixerConfig("wave", Path.Combine(_temp, "heard.wav")) });

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Audio device: MonoGame mixer", run.Output);
    }

    [Fact]
    public void A_sound_played_by_a_source_is_heard_on_the_mixer()
    {
        var heard = s_heard.Value;
        using var test = new TestHost();
        var host = test.Host;
        Assert.True(MonoGameAudioDevice.Install(host), string.Join("\n", test.Lines.Messages));
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Clip = AudioClip.Decode("Click", File.ReadAllBytes(RepoFolder.Combine("content", "Audio", "Once", "Click.wav")));

        // Another test of this process may have written to the shared file before, and the mixer may still be playing
        // the tail of its sound: only what comes after a silent stretch counts.
        var before = QuietFrom(heard, test);
        test.Step(5);
        var silentUpTo = Length(heard);
        Assert.False(HasSound(heard, before), "the mixer was heard before anything played");
        source.Play();
        test.Step(1);
        Assert.True(source.IsPlaying);

        Assert.True(RunInRealTime(test, () => HasSound(heard, silentUpTo)), $"nothing was heard in {heard} after the sound started");
        Assert.True(RunInRealTime(test, () => !source.IsPlaying), "the short click did not end");
    }

    [Fact]
    public void A_click_in_the_effects_scene_plays_the_cup_tap_on_the_mixer()
    {
        var heard = s_heard.Value;
        using var test = new TestHost(new EngineOptions { BuiltInAssetDir = EffectsContent.Build(_temp) });
        Assert.True(MonoGameAudioDevice.Install(test.Host), string.Join("\n", test.Lines.Messages));
        EffectsDemoScene.Register(test.Host.Scenes);
        test.Host.Scenes.Load(EffectsDemoScene.SceneName);
        test.StepUntilSettled(() => test.Lines.Contains(EffectsDemoScene.ReadyLine), "the effects are shown");
        var silentUpTo = Length(heard);

        new PointerDriver(test.Host).Click(EffectsDemoScene.ButtonPath);

        Assert.True(RunInRealTime(test, () => HasSound(heard, silentUpTo)), $"nothing was heard in {heard} after the click");
    }

    // The mixer consumes its buffers in real time, so these frames are paced by the clock, within a generous bound.
    private static bool RunInRealTime(TestHost test, Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            test.Step(1);
            Thread.Sleep(16);
        }
        return condition();
    }

    // Where the shared file stands after a tenth of a second of real time in which the mixer wrote only silence.
    private static long QuietFrom(string wav, TestHost test)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (true)
        {
            var from = Length(wav);
            var stretchEnds = DateTime.UtcNow.AddSeconds(0.1);
            RunInRealTime(test, () => DateTime.UtcNow >= stretchEnds);
            if (!HasSound(wav, from) || DateTime.UtcNow > deadline)
                return Length(wav);
        }
    }

    private static long Length(string wav) => File.Exists(wav) ? new FileInfo(wav).Length : 0;

    /// <summary>Whether the mixer's WAV output (32-bit float samples) holds a sample clearly above silence past <paramref name="from"/> bytes.</summary>
    private static bool HasSound(string wav, long from)
    {
        if (!File.Exists(wav))
            return false;
        using var stream = new FileStream(wav, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        var data = bytes.AsSpan().IndexOf("data"u8);
        if (data < 0)
            return false;
        var start = Math.Max(from, data + 8);
        start += (start - (data + 8)) % 4 == 0 ? 0 : 4 - (start - (data + 8)) % 4;
        for (var i = (int)start; i + 3 < bytes.Length; i += 4)
        {
            if (Math.Abs(BitConverter.ToSingle(bytes, i)) > 0.05f)
                return true;
        }
        return false;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);

    public void Dispose() => TempFolder.Delete(_temp);
}
