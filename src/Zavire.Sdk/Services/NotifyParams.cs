namespace Zavire.Sdk.Services;

/// <summary>The notification fields of the launch intent; each "" when the intent lacks it.</summary>
public sealed class NotifyParams
{
    public string CM_TYPE = "";
    public string CM_ACTION = "";
    public string CM_DATAFIELD = "";
}
