namespace Zavire.Engine;

/// <summary>The kind of device the game runs on.</summary>
public enum DeviceKind
{
    Unknown,
    Handheld,
    Console,
    Desktop,
}
