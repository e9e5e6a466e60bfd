namespace Zavire.Sdk.Report;

/// <summary>What every analytics event record offers the reporter: its game name, clearing, its key and its JSON text.</summary>
public interface NewReportJsonProperties
{
    string game_name { get; set; }

    /// <summary>Empties every property but the game name.</summary>
    void ClearProperties();

    /// <summary>The event key: the record's class name.</summary>
    string GetEventKey();

    /// <summary>The record's non-empty properties as one JSON object; "" when none has a value.</summary>
    string ToJson();
}
