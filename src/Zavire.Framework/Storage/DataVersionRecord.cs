namespace Zavire.Framework.Storage;

/// <summary>The version of one data key, as kept by the saved-data sync.</summary>
public sealed class DataVersionRecord
{
    public string dataKey = "";
    public int versionNumber = -1;
}
