/*
 * Charging states that SystemInfo reads from the battery, with Unknown covering missing or
 * unlisted text.
 */
namespace Zavire.Engine;

public enum BatteryStatus
{
    Unknown,
    Charging,
    Discharging,
    NotCharging,
    Full,
}
