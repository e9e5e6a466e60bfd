namespace Zavire.Framework.Resources;

/// <summary>The older version-manifest record: a version, its label and the files by name. Declared only; nothing fills one.</summary>
public sealed class ABResInfo
{
    public int Version;

    public string VersionData = "";

    public Dictionary<string, ABResFile> Files = new(StringComparer.Ordinal);
}
