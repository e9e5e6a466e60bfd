using System.Globalization;
using Zavire.Engine;
using Zavire.Testing;

namespace Zavire.NativeDesktop.Tests;

public sealed class DesktopServicesTests : IDisposable
{
    private readonly TestHost _test = new();
    private readonly NativeClass _helper = new("com.common.game.GameActHelper");

    public void Dispose() => _test.Dispose();

    /// <summary>Half a second of a 16-bit mono tone at 8 kHz, written as a WAV file in the data folder.</summary>
    private string WriteSound(string name) => WriteFile(name, Wav());

    private string WriteFile(string name, byte[] bytes)
    {
        var path = Path.Combine(_test.DataDir, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private static byte[] Wav()
    {
        const int rate = 8000, samples = 4000;
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true))
        {
            w.Write("RIFF"u8); w.Write(36 + samples * 2); w.Write("WAVE"u8);
            w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
            w.Write("data"u8); w.Write(samples * 2);
            for (var i = 0; i < samples; i++)
                w.Write((short)(Math.Sin(i * 0.3) * 8000));
        }
        return stream.ToArray();
    }

    // The play and the stop of a one-shot, typed as the SDK makes them (taken typed by the desktop side) or object-based.
    private static int Play(DesktopNativePlatform native, bool typed, string path, float gain)
    {
        if (!typed)
            return new NativeClass("com.common.game.GameActHelper").CallStatic<int>("playEffect", path, false, 1f, 0f, gain);
        Assert.True(native.TryCallStatic("com.common.game.GameActHelper", "playEffect", ((string?)path, false, 1f, 0f, gain), out int id));
        return id;
    }

    private static void Stop(DesktopNativePlatform native, bool typed, int id)
    {
        if (typed)
            Assert.True(native.TryCallStatic("com.common.game.GameActHelper", "stopEffect", ValueTuple.Create(id), out object? _));
        else
            new NativeClass("com.common.game.GameActHelper").CallStatic("stopEffect", id);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_preloaded_sound_plays_through_the_engine_with_a_real_id_and_stops_on_request(bool typed)
    {
        var native = DesktopNativePlatform.Install(_test.Host);
        var click = WriteSound("click.wav");
        _helper.CallStatic("preloadEffect", click + ",");

        var first = Play(native, typed, click, 0.5f);
        var second = Play(native, typed, click, 0.5f);
        _test.Step();

        Assert.True(first > 0);
        Assert.NotEqual(first, second);
        var sources = SceneObject.Find("NativeSoundPool")!.GetComponentsInChildren<Engine.Audio.AudioSource>();
        Assert.All(sources, s => Assert.True(s.IsPlaying));
        Assert.All(sources, s => Assert.Equal(0.5f, s.Volume));
        Stop(native, typed, first);
        Assert.Equal([second], native.PlayingSounds);
        _test.Step(60); // the half-second sound ends and gives its source back

        Assert.Empty(native.PlayingSounds);
    }

    [Fact]
    public void A_play_takes_the_finished_source_that_holds_its_clip_before_the_last_one_given_back()
    {
        var native = DesktopNativePlatform.Install(_test.Host);
        var (click, coin) = (WriteSound("click.wav"), WriteSound("coin.wav"));
        var clickId = Play(native, true, click, 1f);
        var coinId = Play(native, true, coin, 1f);
        var sources = SceneObject.Find("NativeSoundPool")!.GetComponentsInChildren<Engine.Audio.AudioSource>();
        var clickSource = Assert.Single(sources, s => s.Clip!.Name == "click");
        Stop(native, true, clickId);
        Stop(native, true, coinId);

        Play(native, true, click, 1f);

        Assert.Equal(2, SceneObject.Find("NativeSoundPool")!.GetComponentsInChildren<Engine.Audio.AudioSource>().Count);
        Assert.True(clickSource.IsPlaying);
        Assert.False(Assert.Single(sources, s => s.Clip!.Name == "coin").IsPlaying);
    }

    [Fact]
    public void A_typed_call_of_another_shape_is_not_taken_typed()
    {
        var native = DesktopNativePlatform.Install(_test.Host);

        Assert.False(native.TryCallStatic("com.common.game.GameActHelper", "playEffect", ("click.wav", false), out int _));
        Assert.False(native.TryCallStatic("com.common.game.GameActHelper", "getEffectsVolume", ValueTuple.Create(1), out float _));
    }

    [Fact]
    public void A_play_after_a_sound_ended_reuses_its_source_under_the_pool()
    {
        var native = DesktopNativePlatform.Install(_test.Host);
        var click = WriteSound("click.wav");
        var first = _helper.CallStatic<int>("playEffect", click, false, 1f, 0f, 1f);
        _helper.CallStatic("stopEffect", first);

        var second = _helper.CallStatic<int>("playEffect", click, true, 1.5f, 0f, 0.5f);

        var source = Assert.Single(SceneObject.Find("NativeSoundPool")!.GetComponentsInChildren<Engine.Audio.AudioSource>());
        Assert.NotEqual(first, second);
        Assert.Equal([second], native.PlayingSounds);
        Assert.True(source.IsPlaying);
        Assert.True(source.Loop);
        Assert.Equal(1.5f, source.Pitch);
        Assert.Equal(0.5f, source.Volume);
    }

    [Fact]
    public void A_sound_shipped_as_its_bundle_plays_from_the_bundle_and_from_the_games_open_copy()
    {
        DesktopNativePlatform.Install(_test.Host);
        var bytes = new BundleWriter("linux/zavire/audio/once/click.wav.orbet3d").Add("Audio/Once/Click.wav", BundleAssetKind.AudioClip, Wav()).ToArray();
        var bundle = WriteFile("Linux/zavire/audio/once/click.wav.orbet3d", bytes);

        Assert.True(_helper.CallStatic<int>("playEffect", Path.Combine(_test.DataDir, "Linux/zavire/audio/once/Click.wav"), false, 1f, 0f, 1f) > 0);
        var again = AssetBundle.LoadFromFile(bundle)!; // the pool gave its copy back, so the game can open it
        var coin = new BundleWriter("linux/zavire/audio/once/coin.wav.orbet3d").Add("Audio/Once/Coin.wav", BundleAssetKind.AudioClip, Wav()).ToArray();
        var held = AssetBundle.LoadFromFile(WriteFile("Linux/zavire/audio/once/coin.wav.orbet3d", coin))!;

        Assert.True(_helper.CallStatic<int>("playEffect", Path.Combine(_test.DataDir, "Linux/zavire/audio/once/Coin.wav"), false, 1f, 0f, 1f) > 0);
        Assert.False(_test.Lines.Contains("is already open"));
        again.Unload(true);
        held.Unload(true);
    }

    [Theory]
    [InlineData("../../etc/passwd")]
    [InlineData("/etc/hostname")]
    [InlineData("missing.wav")]
    [InlineData("")]
    public void A_sound_outside_the_apps_folders_or_missing_answers_0(string path)
    {
        DesktopNativePlatform.Install(_test.Host);

        Assert.Equal(0, _helper.CallStatic<int>("playEffect", path, false, 1f, 0f, 1f));
    }

    [Fact]
    public void The_effects_volume_scales_every_playing_sound()
    {
        DesktopNativePlatform.Install(_test.Host);
        var click = WriteSound("click.wav");
        _helper.CallStatic<int>("playEffect", click, true, 1f, 0f, 0.8f);

        _helper.CallStatic("setEffectsVolume", 0.5f);

        Assert.Equal(0.5f, _helper.CallStatic<float>("getEffectsVolume"));
        Assert.Equal(0.4f, SceneObject.Find("NativeSoundPool")!.GetComponentInChildren<Engine.Audio.AudioSource>()!.Volume, 3);
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("{\"FirstLaunchTime\":\"1700000000000\",\"InstallId\":\"abc\"}")]
    [InlineData("{\"FirstLaunchTime\":0,\"InstallId\":\"abc\"}")]
    public void A_damaged_launch_record_is_logged_kept_aside_and_a_new_one_started(string content)
    {
        var path = Path.Combine(_test.DataDir, LaunchRecord.FileName);
        File.WriteAllText(path, content);

        DesktopNativePlatform.Install(_test.Host);

        Assert.Equal(1, _helper.CallStatic<int>("getStartNum"));
        Assert.True(_test.Lines.Contains("Native desktop: native-desktop-launch.json"));
        // The only trace of the first launch and install id is kept beside the new record.
        Assert.Equal(content, File.ReadAllText(path + DamagedFile.Suffix));
    }

    [Theory]
    [InlineData("en-US", 0, "US", 0)]
    [InlineData("zh-CN", 1, "CN", 100)]
    [InlineData("zh-TW", 2, "TW", 0)]
    [InlineData("de-DE", 5, "DE", 0)]
    [InlineData("sw-KE", -1, "KE", 0)]
    public void The_os_culture_maps_to_the_platform_language_and_country_codes(string culture, int language, string region, int country)
    {
        var info = CultureInfo.GetCultureInfo(culture);

        Assert.Equal((language, region, country), (DesktopDevice.LanguageCode(info), DesktopDevice.RegionCode(info), DesktopDevice.CountryCode(info)));
    }

    [Fact]
    public void Identifiers_a_pc_does_not_have_answer_empty_and_the_device_id_is_the_hashed_one()
    {
        DesktopNativePlatform.Install(_test.Host);

        Assert.Equal(["", "", "", ""], new[] { "getAndroidId", "getIMEI", "getIMSI", "getLocalMacAddress" }.Select(m => _helper.CallStatic<string>(m)));
        Assert.Equal(SystemInfo.DeviceUniqueIdentifier, _helper.CallStatic<string>("getDeviceId"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(false)]
    [InlineData(true)]
    public void The_debug_flag_follows_the_build_and_the_settings_file_switches_it_in_a_debug_build_only(bool? setting)
    {
        NativeSide.Install(_test, new NativeDesktopSettings { DebugVersion = setting });

#if DEBUG
        Assert.Equal(setting ?? true, _helper.CallStatic<bool>("isDebugVersion"));
#else
        Assert.False(_helper.CallStatic<bool>("isDebugVersion"));
#endif
    }
}
