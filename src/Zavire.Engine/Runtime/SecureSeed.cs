using System.Security.Cryptography;

namespace Zavire.Engine;

/// <summary>Seeds from the operating system's secure random source.</summary>
public static class SecureSeed
{
    public static int Next() => RandomNumberGenerator.GetInt32(int.MinValue, int.MaxValue);
}
