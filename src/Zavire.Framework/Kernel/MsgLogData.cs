namespace Zavire.Framework.Kernel;

/// <summary>One log line as the remote log collection server receives it; the fields are sent in this order.</summary>
public struct MsgLogData
{
    /// <summary>Local date and time of the line, "yyyy-MM-dd HH:mm:ss".</summary>
    public string time;
    public string appver;
    public string pkg;
    public string dev_id;
    public string message;
    public string zvk_id;

    /// <summary>The record's number in this run, from 1.</summary>
    public int seq;
}
