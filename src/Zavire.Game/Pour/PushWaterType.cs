namespace Zavire.Game.Pour;

/// <summary>The end of a cup its balls leave from: the top, or the bottom while the tap prop is on.</summary>
public enum PushWaterType
{
    NormalPush = 0,
    TapPush = 1,
}
