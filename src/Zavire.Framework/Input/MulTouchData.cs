namespace Zavire.Framework.Input;

/// <summary>One live touch of a multi-touch frame: its index in that frame's touch list (not a finger id) and its screen position in pixels.</summary>
public readonly record struct MulTouchData(int id, float x, float y);
