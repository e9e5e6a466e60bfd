using System.Collections;
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Game.Common;
using Zavire.Game.Features.Race;
using Zavire.Game.Flow;
using Zavire.Game.Screens.Race;
using Zavire.Game.Screens.Toolkit;

namespace Zavire.Game.Levels;

// The race track of the home screen: one small card per racer, moved along the track by its progress.
public partial class LevelControl
{
    /// <summary>The track's cards, one per race slot in slot order.</summary>
    public List<PlayerRaceItem> playerRaceItems = new();

    private RectTransform? _raceTrack;
    private IHomeUI? _raceHome;
    private Routine? _raceItemsRoutine;

    private static RaceLevelCtrl? Race => SingleClass<ActivityLevelFactory>.Instance.raceLevelCtrl;

    /// <summary>
    /// Whether a race is running (starting one when it is due); while one runs, the racers' cards are loaded onto
    /// <paramref name="track"/> over several frames. False while the race feature is off.
    /// </summary>
    public bool CheckRaceShow(RectTransform track)
    {
        if (Race is not { isOpenAcitivityFunc: true } race)
            return false;
        race.CheckStartActivityLevel();
        if (!race.IsInActivity)
            return false;
        UpdateManager.Instance.StopRoutine(_raceItemsRoutine);
        _raceItemsRoutine = UpdateManager.Instance.StartRoutine(LoadRaceItems(track));
        return true;
    }

    /// <summary>Replaces the track's cards: one spawned every tenth of a second while the home screen and the track are there.</summary>
    public IEnumerator LoadRaceItems(RectTransform track)
    {
        RecycleRaceItems();
        _raceTrack = track;
        _raceHome = OpenHome();
        var slots = Race?.raceJointDatas ?? [];
        for (var j = 0; j < slots.Length; j++)
        {
            if (_raceHome is null || OpenHome() != _raceHome || !track.IsAlive() || normalPool is not { } pool)
                yield break;
            pool.Spawn(UtilityConst.ABPATH.PlayerRaceItem, OnRaceItemSpawned);
            yield return UtilityWays.Instance.WaitForSeconds_obj;
        }
    }

    private void OnRaceItemSpawned(SceneObject? obj)
    {
        if (obj is null)
            return;
        var slots = Race?.raceJointDatas;
        if (!_raceTrack.IsAlive() || slots is null || playerRaceItems.Count >= slots.Length)
        {
            normalPool?.UnSpawn(obj);
            return;
        }
        var racer = slots[playerRaceItems.Count];
        obj.Transform.SetParent(_raceTrack, false);
        obj.Transform.LocalRotation = Quaternion.Identity;
        obj.Transform.LocalScale = Vector3.One;
        var item = new PlayerRaceItem();
        playerRaceItems.Add(item);
        item.InstantiateNoNewItem(obj);
        item.SetData(racer, racer.isPlayer, true, 2);
        PlaceOnTrack(item, racer);
        item.RefreshRank(racer.raceRank);
        if (playerRaceItems.Count == slots.Length)
            RefreshRaceItem();
    }

    /// <summary>The cards again after the places changed: look, place badge, draw order (first place on top) and spot.</summary>
    public void RefreshRaceItem()
    {
        if (Race is not { isOpenAcitivityFunc: true } race || OpenHome() is null || race.raceJointDatas.Length == 0)
            return;
        var slots = race.raceJointDatas;
        for (var i = 0; i < playerRaceItems.Count && i < slots.Length; i++)
        {
            var item = playerRaceItems[i];
            if (item.transform is not { } t || !t.IsAlive())
                continue;
            var racer = slots[i];
            item.RefreshInfo(racer);
            item.RefreshRank(racer.raceRank);
            t.SiblingIndex = playerRaceItems.Count - racer.raceRank;
            PlaceOnTrack(item, racer);
        }
    }

    /// <summary>
    /// Every card back to the pool. (Recycling a card only stops its skin following; the track hands the objects back
    /// itself, or every reload of the track would leave the old cards on it.)
    /// </summary>
    public void RecycleRaceItems()
    {
        foreach (var item in playerRaceItems)
        {
            item.Recycle();
            if (item.sceneling is { } obj && obj.IsAlive())
                normalPool?.UnSpawn(obj);
        }
        playerRaceItems.Clear();
    }

    /// <summary>x along the track: (track width − card width) / race length × the racer's progress.</summary>
    private void PlaceOnTrack(PlayerRaceItem item, RaceJointData racer)
    {
        if (item.rectTransform is not { } rect || !_raceTrack.IsAlive() || Race is not { } race)
            return;
        var length = race.curRaceLen;
        var x = length <= 0 ? 0f : (_raceTrack.Rect.Width - rect.Rect.Width) / length * racer.racePro;
        rect.AnchoredPosition = new Vector2(x, 0);
    }
}
