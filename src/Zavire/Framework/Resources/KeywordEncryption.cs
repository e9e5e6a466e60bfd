namespace Zavire.Framework.Resources;

/// <summary>The keyword table: mini-game name to the name of its folder in the built-in assets.</summary>
// Incomplete: the table is filled from its encrypted file when the version module lands; until then every name maps to itself.
public static class KeywordEncryption
{
    /// <summary>The folder name of the key, or the key itself when the table has no such row.</summary>
    public static string GetValue(string key) => key;
}
