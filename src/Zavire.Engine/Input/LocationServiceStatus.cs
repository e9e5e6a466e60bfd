/*
 * Lists the states of location tracking; the base `Sensors` reports `Stopped`.
 */
namespace Zavire.Engine;

public enum LocationServiceStatus
{
    Stopped,
    Initializing,
    Running,
    Failed,
}
