/*
 * Runs a race from an arbitrary saved record: the text goes into the race model, the race
 * controller ranks the field, and the model is saved. The configuration source is set and the
 * tables are initialized before the data models, since the checks and the race rest on them. The
 * model and the controller are shared instances, so the results are read from the controller after
 * the save.
 */
using System.Text;
using Zavire.Framework.Config;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Game.Common;
using Zavire.Game.Features.Race;
using Zavire.Game.Tables;
using Zavire.Testing;

namespace Zavire.Fuzz.Targets;

/// <summary>The saved race record and its racer texts.</summary>
public static class RaceTargets
{
    /// <summary>The record is read, the field loaded from its texts and ranked, then saved.</summary>
    public static void RaceRecord(byte[] input)
    {
        using var host = new TestHost();
        AppSetting.MineGameName = GameInfo.AppName;
        ConfigMgr.Instance.SetConfigABRes(new FolderTextAssetSource(RepoFolder.Combine("content", "config")));
        ConfigMgr.Instance.Initialize();
        DataManagerPool.Instance.OnInit();
        var model = DataManagerPool.Instance.GetModel<RaceLevelManager>()!;
        model.UpdateDataCallBack(Encoding.UTF8.GetString(input));

        var race = SingleClass<ActivityLevelFactory>.Instance.raceLevelCtrl;
        race.UpdateRaceRank(false);
        model.OnSave();

        var slots = race.raceJointDatas;
        // The extra slot is the player's: with four entries in PlayerRaceProSp the field has five
        // slots, and at most four racer texts may be saved.
        FuzzFault.Unless(slots.Length == ConfigMgr.Instance.settingConfig!.PlayerRaceProSp.Length + 1, "the field has the wrong number of slots");
        FuzzFault.Unless(slots.Count(s => s.isPlayer) == 1, "the field does not hold the player exactly once");
        FuzzFault.Unless(!race.isInRanking, "the ranking guard stayed set");
        FuzzFault.Unless(model.data.raceAiInfos.Count <= slots.Length - 1, "more racer texts were saved than there are computer racers");
    }
}
