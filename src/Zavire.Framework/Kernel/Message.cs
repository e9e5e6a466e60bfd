namespace Zavire.Framework.Kernel;

/// <summary>The envelope of one remote log upload.</summary>
public struct Message
{
    public string uuid;
    public List<MsgLogData> data;

    public void Dispose()
    {
        uuid = "";
        data?.Clear();
    }
}
