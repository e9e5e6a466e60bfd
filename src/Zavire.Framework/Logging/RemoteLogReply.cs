namespace Zavire.Framework.Logging;

/// <summary>The remote log collection server's answer; <see cref="code"/> "0" means accepted.</summary>
public sealed class RemoteLogReply
{
    public string? code;
    public string? msg;
}
