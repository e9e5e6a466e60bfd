namespace Zavire.Framework.Kernel;

/// <summary>Who asked for a pause, lowest rank first; a source can lift only a pause held by a source of equal or lower rank.</summary>
public enum PauseSource
{
    AppFocus = 0,
    AppPause = 1,
    ActiveTriggerPause = 2,
}
