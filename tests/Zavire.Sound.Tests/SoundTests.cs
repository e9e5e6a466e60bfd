using Zavire.Engine.Audio;

namespace Zavire.Sound.Tests;

public sealed class SoundTests : IDisposable
{
    private readonly string _out = Path.Combine(Path.GetTempPath(), "zavire-sound-" + Guid.NewGuid().ToString("N"));

    private static string Committed
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Zavire.slnx")))
                    return Path.Combine(dir.FullName, "content", "Audio", "Once");
            throw new DirectoryNotFoundException("The repository root was not found.");
        }
    }

    [Fact]
    public void A_rerun_writes_the_committed_sounds_byte_for_byte()
    {
        SoundWriter.WriteAll(_out);
        var committed = Directory.GetFiles(Committed, "*.wav").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(SoundRecipes.All.Select(r => r.File).Order(StringComparer.Ordinal), committed);
        foreach (var file in committed)
            Assert.True(File.ReadAllBytes(Path.Combine(Committed, file!)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(_out, file!))),
                $"{file} differs from a rerun of the sound tool.");
    }

    [Theory]
    [InlineData("Click.wav", 0.05, 0.3)]
    [InlineData("Land.wav", 0.05, 0.3)]
    [InlineData("Tap.wav", 0.05, 0.3)]
    [InlineData("Pour.wav", 0.2, 0.8)]
    [InlineData("Coin.wav", 0.2, 1.0)]
    [InlineData("Complete.wav", 0.3, 1.0)]
    [InlineData("Win.wav", 1.0, 2.5)]
    public void Each_sound_is_short_below_full_scale_and_silent_at_both_ends(string file, double minSeconds, double maxSeconds)
    {
        var clip = AudioClip.FromWav(file, File.ReadAllBytes(Path.Combine(Committed, file)));
        Assert.NotNull(clip);
        Assert.Equal((1, 44100), (clip.Channels, clip.Frequency));
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        var samples = clip.Data.ToArray();
        var peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.3f, 0.71f); // audible, and never near clipping
        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1], 3);
        // The last 5 ms fade out to nothing: no click when the voice stops.
        Assert.All(samples[^220..], s => Assert.InRange(MathF.Abs(s), 0f, 0.02f));
    }

    public void Dispose()
    {
        if (Directory.Exists(_out))
            Directory.Delete(_out, recursive: true);
    }
}
