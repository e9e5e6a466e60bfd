/*
 * Checks how WAV and Ogg Vorbis bytes become an AudioClip, and that bad input gives null with a
 * log line naming the clip and the fault. WAV files are built in memory, while Ogg tests read
 * fixture files from the output folder and damage copies in memory. FromWav and FromOgg test one
 * format each; Decode picks the format from the data, and the last test reaches clips through an
 * asset bundle.
 */
using Zavire.Engine.Audio;
using Zavire.Testing;

namespace Zavire.Engine.Tests.Audio;

public sealed class AudioClipDecodeTests : IDisposable
{
    private readonly TestHost _test = new();

    /// <summary>
    /// Columns are format tag (1 is integer PCM, 3 is float), bits, raw bytes and expected values.
    /// Integers are divided by half their range: 16384 / 32768 = 0.5. Eight-bit WAV is unsigned
    /// with silence at 128, so 255 gives 127/128. Wider samples are little-endian, so 0, 0, 0x80 is
    /// the lowest 24-bit value.
    /// </summary>
    public static TheoryData<ushort, ushort, byte[], float[]> SampleFormats => new()
    {
        { 1, 8, new byte[] { 0, 128, 255 }, new[] { -1f, 0f, 127f / 128f } },
        { 1, 16, WavBytes.Pcm16(short.MinValue, 0, 16384), new[] { -1f, 0f, 0.5f } },
        { 1, 24, new byte[] { 0, 0, 0x80, 0, 0, 0, 0, 0, 0x40 }, new[] { -1f, 0f, 0.5f } },
        { 1, 32, new byte[] { 0, 0, 0, 0x80, 0, 0, 0, 0, 0, 0, 0, 0x40 }, new[] { -1f, 0f, 0.5f } },
        { 3, 32, [.. BitConverter.GetBytes(-0.25f), .. BitConverter.GetBytes(0f), .. BitConverter.GetBytes(0.75f)], new[] { -0.25f, 0f, 0.75f } },
    };

    /// <summary>
    /// The comparison is exact, which works because every expected value can be held in a float
    /// without rounding.
    /// </summary>
    [Theory]
    [MemberData(nameof(SampleFormats))]
    public void Wav_sample_formats_decode_to_floats(ushort format, ushort bits, byte[] data, float[] expected)
    {
        var clip = AudioClip.FromWav("t", WavBytes.Build(format, 1, 8000, bits, data));

        Assert.NotNull(clip);
        Assert.Equal(expected, clip.Data.ToArray());
    }

    /// <summary>
    /// Samples counts frames, not single values: 16000 shorts in two channels are 8000 frames, or
    /// one second at 8000 Hz. The extra chunk must be stepped over to reach the audio.
    /// </summary>
    [Fact]
    public void Stereo_wav_keeps_layout_and_length_and_skips_unknown_chunks()
    {
        var data = WavBytes.Pcm16(new short[8000 * 2]); // one second of stereo at 8 kHz
        var clip = AudioClip.Decode("stereo", WavBytes.Build(1, 2, 8000, 16, data, extraChunk: true));

        Assert.NotNull(clip);
        Assert.Equal(2, clip.Channels);
        Assert.Equal(8000, clip.Frequency);
        Assert.Equal(8000, clip.Samples);
        Assert.Equal(1f, clip.Length, 4);
    }

    /// <summary>
    /// The header promises 400 bytes but only five shorts follow. A stereo 16-bit frame takes 4
    /// bytes, so the 10 bytes hold two whole frames and the fifth short is dropped.
    /// </summary>
    [Fact]
    public void A_cut_short_data_chunk_keeps_the_whole_frames_with_a_warning()
    {
        var bytes = WavBytes.Build(1, 2, 8000, 16, WavBytes.Pcm16(1, 2, 3, 4, 5), declaredDataSize: 400);

        var clip = AudioClip.FromWav("cut", bytes);

        Assert.NotNull(clip);
        Assert.Equal(2, clip.Samples);
        Assert.True(_test.Lines.Contains("Audio clip 'cut': the data chunk is cut short"));
    }

    /// <summary>
    /// The key is the fault text expected in the log. The slices cut at chunk borders: 36 bytes are
    /// the 12-byte RIFF header and the 24-byte format chunk, with no data chunk after it, and 24
    /// bytes leave only 4 of the format chunk's 16 content bytes.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "no RIFF/WAVE header", "RIFX0000WAVE"u8.ToArray() },
        { "unsupported sample format 1 with 12 bits", WavBytes.Build(1, 1, 8000, 12, new byte[6]) },
        { "unsupported sample format 2 with 16 bits", WavBytes.Build(2, 1, 8000, 16, new byte[6]) },
        { "unsupported layout (0 channels at 8000 Hz)", WavBytes.Build(1, 0, 8000, 16, new byte[6]) },
        { "no data chunk", WavBytes.Build(1, 1, 8000, 16, [])[..36] },
        { "the format chunk is too short", WavBytes.Build(1, 1, 8000, 16, new byte[4])[..24] },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Malformed_wav_gives_null_and_an_error_line(string fault, byte[] bytes)
    {
        Assert.Null(AudioClip.FromWav("bad", bytes));
        Assert.True(_test.Lines.Contains($"Audio clip 'bad': bad WAV data: {fault}"), string.Join("\n", _test.Lines.Messages));
    }

    /// <summary>
    /// The check for a value above 0.2 makes sure real sound was decoded, since a silent buffer of
    /// the right size would meet the other asserts.
    /// </summary>
    [Fact]
    public void Ogg_vorbis_decodes_channels_rate_and_length()
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "tone.ogg"));

        var clip = AudioClip.Decode("tone", bytes);

        Assert.NotNull(clip);
        Assert.Equal(2, clip.Channels);
        Assert.Equal(22050, clip.Frequency);
        Assert.Equal(0.5f, clip.Length, 2);
        Assert.Contains(clip.Data.ToArray(), s => Math.Abs(s) > 0.2f);
    }

    /// <summary>
    /// The full length is known at once, though only the first two seconds must be ready. The tail
    /// may be read only after Decoding has finished; the 30-second limit turns a stuck decoder into
    /// a failed test.
    /// </summary>
    [Fact]
    public async Task A_long_ogg_file_is_playable_at_once_and_decodes_the_rest_in_the_background()
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "six-seconds.ogg"));

        var clip = AudioClip.FromOgg("six", bytes)!;

        Assert.Equal(6 * 8000, clip.Samples);
        Assert.True(clip.DecodedSamples >= 2 * 8000, $"{clip.DecodedSamples} frames ready at once");
        await clip.Decoding.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.True(clip.IsFullyDecoded);
        Assert.Contains(clip.Data[^8000..].ToArray(), s => Math.Abs(s) > 0.1f);
    }

    [Fact]
    public void An_ogg_file_cut_before_its_end_is_refused_rather_than_played_as_an_empty_clip()
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "six-seconds.ogg"));

        Assert.Null(AudioClip.FromOgg("cut", bytes[..(bytes.Length * 7 / 10)]));
        Assert.True(_test.Lines.Contains("Audio clip 'cut': bad OGG data: the stream holds no audio"));
    }

    /// <summary>
    /// The first Ogg page takes 58 bytes: 27 of header, 1 of segment table and 30 of Vorbis
    /// identification. Byte 200 thus lies in the page numbered 1, and one flipped bit there must be
    /// caught by its checksum.
    /// </summary>
    [Fact]
    public void A_page_failing_its_checksum_is_refused_before_the_decoder_can_search_for_ever()
    {
        var ogg = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "tone.ogg"));
        ogg[200] ^= 0x40; // inside the second page

        Assert.Null(AudioClip.FromOgg("damaged", ogg));
        Assert.True(_test.Lines.Contains("Audio clip 'damaged': bad OGG data: page 1 at byte 58 fails its checksum"));
    }

    /// <summary>
    /// Forges two numbers, each in its own copy, so that each refusal has a single cause. Resealing
    /// is needed because a changed page would otherwise be refused for its checksum before the
    /// forged number is looked at.
    /// </summary>
    [Fact]
    public void Headers_declaring_more_than_the_file_can_hold_are_refused_before_decoding()
    {
        var ogg = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "tone.ogg"));
        var comments = ogg.AsSpan().IndexOf("\u0003vorbis"u8);
        // The comment packet starts with a type byte and "vorbis", 7 bytes in all, then a 4-byte
        // vendor length and the vendor text. The comment count therefore lies at 11 plus the
        // vendor length.
        var vendor = BitConverter.ToInt32(ogg, comments + 7);
        var manyComments = (byte[])ogg.Clone();
        BitConverter.GetBytes(int.MaxValue).CopyTo(manyComments, comments + 11 + vendor);
        OggPages.Reseal(manyComments);
        var farEnd = (byte[])ogg.Clone();
        var lastPage = ogg.AsSpan().LastIndexOf("OggS"u8);
        // Offset 6 of a page header holds the 8-byte granule position, which on the last page
        // gives the total number of frames.
        BitConverter.GetBytes(1L << 40).CopyTo(farEnd, lastPage + 6);
        OggPages.Reseal(farEnd);

        Assert.Null(AudioClip.FromOgg("comments", manyComments));
        Assert.Null(AudioClip.FromOgg("far", farEnd));
        Assert.True(_test.Lines.Contains($"Audio clip 'comments': bad OGG data: the comment header declares {int.MaxValue} comments"));
        Assert.True(_test.Lines.Contains($"Audio clip 'far': bad OGG data: the last page claims {1L << 40} frames"));
    }

    /// <summary>
    /// Sixty bytes keep the whole first page and two bytes of the next. The second input begins
    /// with neither format's signature, so Decode refuses it without trying a decoder.
    /// </summary>
    [Fact]
    public void Truncated_or_foreign_data_gives_null_and_an_error_line()
    {
        var ogg = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "tone.ogg"));

        Assert.Null(AudioClip.FromOgg("cut", ogg[..60]));
        Assert.Null(AudioClip.Decode("junk", "ID3\u0004 not audio"u8.ToArray()));

        Assert.True(_test.Lines.Contains("Audio clip 'cut': bad OGG data"));
        Assert.True(_test.Lines.Contains("Audio clip 'junk': neither WAV nor OGG data"));
    }

    /// <summary>
    /// Assets are asked for by file name without folder or extension, and the clip takes that short
    /// name. Broken.wav sits in the bundle as an audio clip, but its three bytes match no format,
    /// so loading gives null.
    /// </summary>
    [Fact]
    public void A_bundled_wav_or_ogg_loads_as_a_clip_and_a_broken_one_as_nothing()
    {
        var ogg = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "tone.ogg"));
        var bytes = new BundleWriter("audio/once/click.mp3.orbet3d")
            .Add("Audio/Once/Click.wav", BundleAssetKind.AudioClip, WavBytes.Build(1, 1, 8000, 16, WavBytes.Pcm16(1, 2)))
            .Add("Audio/Loop/bgm.ogg", BundleAssetKind.AudioClip, ogg)
            .Add("Audio/Once/Broken.wav", BundleAssetKind.AudioClip, [1, 2, 3])
            .ToArray();
        var bundle = AssetBundle.LoadFromMemory(bytes)!;

        Assert.Equal(2, bundle.LoadAsset<AudioClip>("Click")!.Samples);
        Assert.Equal("bgm", bundle.LoadAsset<AudioClip>("bgm")!.Name);
        Assert.Null(bundle.LoadAsset("Broken"));
        Assert.True(_test.Lines.Contains("Audio clip 'Broken': neither WAV nor OGG data"));
    }

    public void Dispose() => _test.Dispose();
}
