using Zavire.Engine;

namespace Zavire.Sdk;

/// <summary>The analytics facade.</summary>
// Incomplete: filled in when the analytics layer lands; until then no event is sent anywhere.
public sealed class ReportManager
{
    private static ReportManager? s_instance;

    static ReportManager() => StaticResets.Register(() => s_instance = null);

    public static ReportManager Instance => s_instance ??= new ReportManager();

    /// <summary>Reports that logging was switched on in a release build.</summary>
    public void ReportGMLogOpen()
    {
    }

    /// <summary>Reports a client-side data fault by error id (1001 user data, 1003 language set empty, 1004 language row empty).</summary>
    public void Reportclient_error(int errorId, string message)
    {
    }
}
