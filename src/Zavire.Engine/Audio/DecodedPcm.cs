namespace Zavire.Engine.Audio;

/// <summary>What a decoder hands back: interleaved samples and their layout, with a note on a tolerated fault.</summary>
internal sealed record DecodedPcm(float[] Samples, int Channels, int Frequency, string? Warning = null);
