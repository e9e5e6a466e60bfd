namespace Zavire.Framework.Storage;

/// <summary>One data key's text and version as the account server sends it.</summary>
public sealed class ServerDataRecord
{
    public string dataKey = "";
    public string JsonData = "";
    public int versionNumber = -1;
}
