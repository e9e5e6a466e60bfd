/*
 * Records the spending of an item, combining the item's own values with the level, activity,
 * development and combat context it was spent in. The caller fills what applies, and the inherited
 * ToJson writes the properties holding a value, in member order with game_name last. Because
 * ClearProperties resets everything except game_name, an instance can be filled again for another
 * event without carrying over old values.
 */
namespace Zavire.Sdk.Report.Records.Item;

/// <summary>Analytics event "item_cost".</summary>
public class item_cost : NewReportJsonPropertiesBase
{
    public int? mode_level { get; set; }

    public string mode_name { get; set; } = "";

    public string activity_name { get; set; } = "";

    public string activity_mode { get; set; } = "";

    public string activity_mode1 { get; set; } = "";

    public string activity_param { get; set; } = "";

    public string mode_level_skin { get; set; } = "";

    public int? mode_level_error { get; set; }

    public int? mode_maxscore { get; set; }

    public int? item_number { get; set; }

    public int? item_count { get; set; }

    /// <summary>
    /// An int here, so it is written bare: 12 gives "item_id":12 with no quotes around the number.
    /// </summary>
    public int? item_id { get; set; }

    public int? mode_difficulty { get; set; }

    public int? item_type1 { get; set; }

    public string economy_type { get; set; } = "";

    public int? activity_step_old { get; set; }

    public string activity_param1 { get; set; } = "";

    public int? mode_level_progress { get; set; }

    public int? activity_step_old2 { get; set; }

    public int? activity_step_old3 { get; set; }

    public string activity_param2 { get; set; } = "";

    public string activity_mode3 { get; set; } = "";

    public string activity_mode2 { get; set; } = "";

    public string activity_param3 { get; set; } = "";

    public int? mode_level_score { get; set; }

    public string item_game { get; set; } = "";

    public string item_system { get; set; } = "";

    public string develop_type { get; set; } = "";

    public int? develop_lv { get; set; }

    public string develop_type2 { get; set; } = "";

    public string develop_type3 { get; set; } = "";

    public int? item_type2 { get; set; }

    public int? mode_currentnum { get; set; }

    public int? item_type3 { get; set; }

    public string develop_name { get; set; } = "";

    public int? _duration { get; set; }

    public int? mode_level_index { get; set; }

    public string item_name { get; set; } = "";

    public int? item_type4 { get; set; }

    public int? item_type5 { get; set; }

    public int? comat_effectiveness { get; set; }

    public string combat_attribute { get; set; } = "";

    /// <summary>
    /// Limited to the int range, so an identifier above 2147483647 cannot be held.
    /// </summary>
    public int? item_uid { get; set; }

    /// <summary>
    /// A single text: the base escapes it as one JSON string and builds no array, so the caller
    /// must join the entries first.
    /// </summary>
    public string word_index_list { get; set; } = "";

    public int? theme_index { get; set; }
}
