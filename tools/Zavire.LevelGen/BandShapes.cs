namespace Zavire.LevelGen;

/// <summary>The shapes of one band of ten levels by the part they play in its pace.</summary>
internal sealed record BandShapes(LevelShape[] Hard, LevelShape[] Breathers, LevelShape[] Rest);
