namespace Zavire.Game.Pour;

/// <summary>The states of a cup's machine; <see cref="PushWater"/> and <see cref="PushOver"/> are never entered.</summary>
public enum CupState
{
    CupDown = 0,
    CupUp = 1,
    CupIdel = 2,
    WaitPush = 3,
    ParePushWater = 4,
    PushWater = 5,
    PushOver = 6,
    WaitReceive = 7,
    ReceiveWater = 8,
}
