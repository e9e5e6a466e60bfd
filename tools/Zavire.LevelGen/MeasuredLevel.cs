using Zavire.Game.Levels;

namespace Zavire.LevelGen;

/// <summary>A level row with the shape it was made of and the figures it was chosen by.</summary>
public sealed record MeasuredLevel(LevelConfig Row, LevelShape Shape, Difficulty Difficulty);
