/*
 * Tracks a template load; LoadFinished also covers failure, with a placeholder template.
 */
namespace Zavire.Game.Screens.Toolkit.Async;

public enum AsyncLoadState
{
    None = 0,
    Loading = 1,
    LoadFinished = 2,
}
