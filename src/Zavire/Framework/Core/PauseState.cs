/*
 * Tells whether a pause is in force; GameFrameWorkMono.SetPause switches it and announces each
 * switch.
 */
namespace Zavire.Framework.Core;

public enum PauseState
{
    Normal = 0,
    Pause = 1,
}
