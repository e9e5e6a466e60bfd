using Zavire.Engine;

namespace Zavire.Sdk.Report;

/// <summary>Base of attribution records, sent by <see cref="ReportManager.ReportAttEvent{T}"/>; no record derives from it here.</summary>
public class AFReportBaseData
{
    /// <summary>Set after the first attribution event.</summary>
    public static bool att;

    static AFReportBaseData() => StaticResets.Register(() => att = false);

    public virtual string GetEventKey() => GetType().Name;
}
