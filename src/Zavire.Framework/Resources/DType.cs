namespace Zavire.Framework.Resources;

/// <summary>Kinds of server domain: release, test, and release taken from the remote domain table.</summary>
public enum DType
{
    RD = 1,
    TD = 2,
    RTD = 3,
}
