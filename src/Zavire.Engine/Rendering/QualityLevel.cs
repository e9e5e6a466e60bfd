namespace Zavire.Engine;

/// <summary>One quality level: vertical syncs per frame (0 is off) and whether textures are sampled smoothly.</summary>
public sealed record QualityLevel(string Name, int VSyncCount, bool LinearFiltering);
