namespace Zavire.Sdk.Report;

/// <summary>The per-game SDK cache record: guide counts, once-only report keys and report queues.</summary>
public sealed class CashData
{
    /// <summary>Per guide id, how often the guide was started.</summary>
    public List<GuideCashData> StartguideCount = [];

    /// <summary>Per guide id, how often the guide was completed.</summary>
    public List<GuideCashData> CompleteguideCount = [];

    /// <summary>Event keys already sent once (the mini-game host's once-only events).</summary>
    public List<string> OnceReportKeys = [];

    public List<string> OnceReportEvent = [];

    public List<string> EventReportQueue = [];

    public List<string> EventReportFailQueue = [];

    /// <summary>The entry of <paramref name="guideId"/> in <paramref name="list"/>, appended with count 0 when missing; null for a null list.</summary>
    public static GuideCashData? GetGuideCashData(int guideId, List<GuideCashData>? list)
    {
        if (list is null)
            return null;
        foreach (var entry in list)
        {
            if (entry.guideId == guideId)
                return entry;
        }
        var added = new GuideCashData { guideId = guideId };
        list.Add(added);
        return added;
    }

    /// <summary>Drops what a hand-edited file may hold that the game cannot use: null lists and null entries.</summary>
    internal CashData Cleaned()
    {
        StartguideCount = StartguideCount?.Where(g => g is not null).ToList() ?? [];
        CompleteguideCount = CompleteguideCount?.Where(g => g is not null).ToList() ?? [];
        OnceReportKeys = Texts(OnceReportKeys);
        OnceReportEvent = Texts(OnceReportEvent);
        EventReportQueue = Texts(EventReportQueue);
        EventReportFailQueue = Texts(EventReportFailQueue);
        return this;
    }

    internal static List<string> Texts(List<string>? list) => list?.Where(t => t is not null).ToList() ?? [];
}
