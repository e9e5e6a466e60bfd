/*
 * Sends typed event records in the new scheme, with one entry point per record class. A caller
 * usually takes a record from GetNewReportJsonData, which sets its game name, fills in the rest
 * and passes it here. The wrapper stamps mode_name in the first group only, then calls the generic
 * OnNewEvent, which checks the scheme switch, turns the record into a key and JSON text, logs both
 * and calls the two-string overload. The text is built during that call, so a pooled record can be
 * refilled for the next event once the wrapper returns.
 */
using Zavire.Sdk.Report.Records.Activity;
using Zavire.Sdk.Report.Records.Item;
using Zavire.Sdk.Report.Records.Level;
using Zavire.Sdk.Report.Records.Login;
using Zavire.Sdk.Report.Records.Screen;
using Zavire.Sdk.Report.Records.Sync;
using Zavire.Sdk.Report.Records.Video;

namespace Zavire.Sdk.Report;

// Wrappers by event key: the caller fills the record, usually the pooled one; the first group stamps the current mode.
public sealed partial class ReportManager
{
    /// <summary>
    /// The stamp replaces whatever the caller wrote into mode_name, so setting it beforehand has no
    /// effect in this group.
    /// </summary>
    public void NewReport_game_unlock(game_unlock ReportClass)
    {
        // Must come before the send: OnNewEvent turns the record into text at once, and a later
        // stamp would miss this event and stay in the pooled record.
        ReportClass.mode_name = Mode;
        // One argument selects the generic overload, which tests isUseNewReport; the two-string
        // overload it ends in is also used by ReportAttEvent, which skips that test.
        OnNewEvent(ReportClass);
    }

    /// <summary>
    /// The mode is stamped without asking InAMode, so a load that starts outside a mode carries the
    /// text "None".
    /// </summary>
    public void NewReport_game_loadstart(game_loadstart ReportClass)
    {
        ReportClass.mode_name = Mode;
        OnNewEvent(ReportClass);
    }

    public void NewReport_game_loadover(game_loadover ReportClass)
    {
        ReportClass.mode_name = Mode;
        OnNewEvent(ReportClass);
    }

    public void NewReport_game_loadfail(game_loadfail ReportClass)
    {
        ReportClass.mode_name = Mode;
        OnNewEvent(ReportClass);
    }

    public void NewReport_game_click(game_click ReportClass)
    {
        ReportClass.mode_name = Mode;
        OnNewEvent(ReportClass);
    }

    /// <summary>
    /// The mode is the one current at the send, not when the record was filled: fill in mode A,
    /// switch to mode B, then send, and the event says B.
    /// </summary>
    public void NewReport_game_round_start(game_round_start ReportClass)
    {
        ReportClass.mode_name = Mode;
        OnNewEvent(ReportClass);
    }

    public void NewReport_game_round_complete(game_round_complete ReportClass)
    {
        ReportClass.mode_name = Mode;
        OnNewEvent(ReportClass);
    }

    /// <summary>
    /// A null record throws here at the stamp, even while the new scheme is off, because the stamp
    /// runs before the scheme check.
    /// </summary>
    public void NewReport_item_get(item_get ReportClass)
    {
        ReportClass.mode_name = Mode;
        OnNewEvent(ReportClass);
    }

    public void NewReport_item_cost(item_cost ReportClass)
    {
        ReportClass.mode_name = Mode;
        OnNewEvent(ReportClass);
    }

    public void NewReport_item_use(item_use ReportClass)
    {
        ReportClass.mode_name = Mode;
        OnNewEvent(ReportClass);
    }

    /// <summary>
    /// The mode is stamped for tools_fail and tools_use, but not for tools_unlock further down.
    /// </summary>
    public void NewReport_tools_fail(tools_fail ReportClass)
    {
        ReportClass.mode_name = Mode;
        OnNewEvent(ReportClass);
    }

    public void NewReport_tools_use(tools_use ReportClass)
    {
        ReportClass.mode_name = Mode;
        OnNewEvent(ReportClass);
    }

    /// <summary>
    /// Only mode_name is refreshed here. An activity record taken from the pool without clearing
    /// still carries the other values of its previous event, so the caller must set or clear each
    /// of them.
    /// </summary>
    public void NewReport_activity_warmup(activity_warmup ReportClass)
    {
        ReportClass.mode_name = Mode;
        OnNewEvent(ReportClass);
    }

    public void NewReport_activity_unlock(activity_unlock ReportClass)
    {
        ReportClass.mode_name = Mode;
        OnNewEvent(ReportClass);
    }

    public void NewReport_activity_enter(activity_enter ReportClass)
    {
        ReportClass.mode_name = Mode;
        OnNewEvent(ReportClass);
    }

    public void NewReport_activity_start(activity_start ReportClass)
    {
        ReportClass.mode_name = Mode;
        OnNewEvent(ReportClass);
    }

    public void NewReport_activity_fail(activity_fail ReportClass)
    {
        ReportClass.mode_name = Mode;
        OnNewEvent(ReportClass);
    }

    public void NewReport_activity_success(activity_success ReportClass)
    {
        ReportClass.mode_name = Mode;
        OnNewEvent(ReportClass);
    }

    public void NewReport_activity_reward(activity_reward ReportClass)
    {
        ReportClass.mode_name = Mode;
        OnNewEvent(ReportClass);
    }

    public void NewReport_activity_reset(activity_reset ReportClass)
    {
        ReportClass.mode_name = Mode;
        OnNewEvent(ReportClass);
    }

    public void NewReport_activity_giveup(activity_giveup ReportClass)
    {
        ReportClass.mode_name = Mode;
        OnNewEvent(ReportClass);
    }

    public void NewReport_activity_complete(activity_complete ReportClass)
    {
        ReportClass.mode_name = Mode;
        OnNewEvent(ReportClass);
    }

    /// <summary>
    /// The one develop_ event that carries the stamped mode; develop_trail, develop_unlock and
    /// develop_use go out as filled.
    /// </summary>
    public void NewReport_develop_levelup(develop_levelup ReportClass)
    {
        ReportClass.mode_name = Mode;
        OnNewEvent(ReportClass);
    }

    /// <summary>
    /// Stamped like element_result, whereas element_show is sent as the caller filled it.
    /// </summary>
    public void NewReport_element_use(element_use ReportClass)
    {
        ReportClass.mode_name = Mode;
        OnNewEvent(ReportClass);
    }

    public void NewReport_element_result(element_result ReportClass)
    {
        ReportClass.mode_name = Mode;
        OnNewEvent(ReportClass);
    }

    public void NewReport_insert_all(insert_all ReportClass)
    {
        ReportClass.mode_name = Mode;
        OnNewEvent(ReportClass);
    }

    public void NewReport_insert_nonet(insert_nonet ReportClass)
    {
        ReportClass.mode_name = Mode;
        OnNewEvent(ReportClass);
    }

    public void NewReport_insert_select(insert_select ReportClass)
    {
        ReportClass.mode_name = Mode;
        OnNewEvent(ReportClass);
    }

    /// <summary>
    /// Not to be confused with insert_show_level, which is a separate event and gets no stamp.
    /// </summary>
    public void NewReport_insert_show(insert_show ReportClass)
    {
        ReportClass.mode_name = Mode;
        OnNewEvent(ReportClass);
    }

    /// <summary>
    /// From here on the record goes out exactly as the caller filled it, without a mode stamp. A
    /// null record passes unnoticed while the new scheme is off and throws in OnNewEvent once it is
    /// on.
    /// </summary>
    public void NewReport_tools_unlock(tools_unlock ReportClass) => OnNewEvent(ReportClass);

    /// <summary>
    /// The live_activity_ events get no mode, unlike the activity_ events above, so a report that
    /// needs one must have it put into the record by the caller.
    /// </summary>
    public void NewReport_live_activity_start(live_activity_start ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_live_activity_click(live_activity_click ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_live_activity_update(live_activity_update ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_live_activity_complete(live_activity_complete ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_develop_trail(develop_trail ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_develop_unlock(develop_unlock ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_develop_use(develop_use ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_element_show(element_show ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_game_ui_sort(game_ui_sort ReportClass) => OnNewEvent(ReportClass);

    /// <summary>
    /// Start, over and fail are separate records from separate pool entries, so values shared by
    /// one download must be filled into each of them.
    /// </summary>
    public void NewReport_res_downloadstart(res_downloadstart ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_res_downloadover(res_downloadover ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_res_downloadfail(res_downloadfail ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_res_read_fail(res_read_fail ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_mail_check(mail_check ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_mail_delete(mail_delete ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_mail_receive(mail_receive ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_insert_show_level(insert_show_level ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_inters_click(inters_click ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_tcp_delay(tcp_delay ReportClass) => OnNewEvent(ReportClass);

    /// <summary>
    /// None of the login events is stamped with a mode.
    /// </summary>
    public void NewReport_login_register(login_register ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_login_bind(login_bind ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_login_request(login_request ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_login_success(login_success ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_login_fail(login_fail ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_login_enterfsm(login_enterfsm ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_login_leavefsm(login_leavefsm ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_login_sdk(login_sdk ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_login_startserver(login_startserver ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_login_server(login_server ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_login_startsyndata(login_startsyndata ReportClass) => OnNewEvent(ReportClass);

    /// <summary>
    /// The event key is the record's class name, so the mixed case here is part of the key;
    /// renaming the class would start a different event.
    /// </summary>
    public void NewReport_login_SynDatachangeuser(login_SynDatachangeuser ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_login_focusupdate(login_focusupdate ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_login_focusupload(login_focusupload ReportClass) => OnNewEvent(ReportClass);

    /// <summary>
    /// Spelled synData, while the upload counterpart below is spelled syndata; pool and keys
    /// compare case-sensitively, so keep both spellings.
    /// </summary>
    public void NewReport_login_synData_needUpdateData(login_synData_needUpdateData ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_login_syndata_needuploaddata(login_syndata_needuploaddata ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_login_syndata_actionsuccess(login_syndata_actionsuccess ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_login_syndata_fsmsuccess(login_syndata_fsmsuccess ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_login_nethttperror(login_nethttperror ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_login_download_request(login_download_request ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_login_download_success(login_download_success ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_login_download_fail(login_download_fail ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_login_upload_request(login_upload_request ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_login_upload_success(login_upload_success ReportClass) => OnNewEvent(ReportClass);

    public void NewReport_login_upload_fail(login_upload_fail ReportClass) => OnNewEvent(ReportClass);

    /// <summary>
    /// When adding a wrapper, choose the group by whether the event needs the current mode; the
    /// send itself is the same in both.
    /// </summary>
    public void NewReport_user_level_update(user_level_update ReportClass) => OnNewEvent(ReportClass);
}
