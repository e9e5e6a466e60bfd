/*
 * Reports a sort in the game's interface through one text.
 */
namespace Zavire.Sdk.Report.Records.Screen;

/// <summary>Analytics event "game_ui_sort".</summary>
public class game_ui_sort : NewReportJsonPropertiesBase
{
    public string game_sort { get; set; } = "";
}
