namespace Zavire.Framework.Resources;

/// <summary>One file of the older version-manifest record <see cref="ABResInfo"/>. Declared only; nothing fills one.</summary>
public sealed class ABResFile
{
    public string File = "";

    public string ObfuscatorName = "";

    public string MD5 = "";

    public long Size;

    public bool IsInApp;

    public int Version;
}
