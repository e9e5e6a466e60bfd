/*
 * Platform groups that SystemInfo picks by runtime checks, with Other when none matches.
 */
namespace Zavire.Engine;

public enum OperatingSystemFamily
{
    Other,
    MacOSX,
    Windows,
    Linux,
}
