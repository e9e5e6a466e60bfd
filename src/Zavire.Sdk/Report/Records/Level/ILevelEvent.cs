namespace Zavire.Sdk.Report.Records.Level;

/// <summary>The members the level reporter stamps on every level event.</summary>
public interface ILevelEvent
{
    int? mode_level { get; set; }

    string mode_name { get; set; }

    int? _duration { get; set; }
}
