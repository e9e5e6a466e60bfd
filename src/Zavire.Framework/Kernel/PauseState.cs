/*
 * Distinguishes running from paused; the default value, zero, is Normal.
 */
namespace Zavire.Framework.Kernel;

public enum PauseState
{
    Normal = 0,
    Pause = 1,
}
