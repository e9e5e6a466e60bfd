/*
 * Checks how a playback cursor turns clip frames into output samples: fractional steps from pitch,
 * silence after the end, wrapping when looping, and mono copied to each output channel.
 */
using Zavire.Engine.Audio;

namespace Zavire.Engine.Tests.Audio;

public sealed class PlaybackCursorTests
{
    private static readonly AudioClip Ramp = AudioClip.Create("ramp", [0f, 0.25f, 0.5f, 0.75f], 1, 4);

    [Fact]
    public void Read_resamples_for_pitch_and_pads_a_non_looping_end_with_silence()
    {
        var cursor = new PlaybackCursor(Ramp) { Pitch = 0.5f };
        var out1 = new float[4];
        Assert.False(cursor.Read(out1, 1));
        Assert.Equal(new[] { 0f, 0.125f, 0.25f, 0.375f }, out1);

        var out2 = new float[8];
        // Continuing at frame 2, steps of 0.5 read frames 2, 2.5, 3 and 3.5. The last holds 0.75
        // as there is no next frame to blend with; the rest is silence and Read returns true.
        Assert.True(cursor.Read(out2, 1));
        Assert.Equal(new[] { 0.5f, 0.625f, 0.75f, 0.75f, 0f, 0f, 0f, 0f }, out2);
    }

    [Fact]
    public void Read_wraps_a_looping_clip_and_spreads_mono_to_stereo()
    {
        var cursor = new PlaybackCursor(Ramp) { Loop = true, Position = 3 };
        var stereo = new float[6];

        Assert.False(cursor.Read(stereo, 2));

        Assert.Equal(new[] { 0.75f, 0.75f, 0f, 0f, 0.25f, 0.25f }, stereo);
        Assert.Equal(2, cursor.Position, 6);
    }
}
