/*
 * Reports a running mode with its score limit, difficulty, start, current and maximum numbers and
 * combat values; numbers still null are left out of the JSON.
 */
namespace Zavire.Sdk.Report.Records.Start;

/// <summary>Analytics event "mode_gaming".</summary>
public class mode_gaming : NewReportJsonPropertiesBase
{
    public string mode_name { get; set; } = "";

    public int? mode_maxscore { get; set; }

    public int? mode_difficulty { get; set; }

    public int? mode_startnum { get; set; }

    public int? mode_currentnum { get; set; }

    public int? mode_maxnum { get; set; }

    public int? _duration { get; set; }

    public int? comat_effectiveness { get; set; }

    public string combat_attribute { get; set; } = "";
}
