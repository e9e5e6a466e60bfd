using System.Collections;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Game.Common;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Race;
using Zavire.Game.Screens.Toolkit;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Race;

/// <summary>
/// The logic of the race's start window: draws the field when the window is made, spawns the participant cards one by
/// one from the level's pool (computer racers at four slots around the player in the middle) and starts the race.
/// Main thread.
/// </summary>
public class RaceStartUICtrl
{
    /// <summary>Horizontal slots of the computer cards, in card pitches from the player's card.</summary>
    public readonly int[] aiSlotOffsets = [-2, -1, 1, 2];

    /// <summary>Space between two cards.</summary>
    public const float CardGap = 24;

    /// <summary>Looks the player's card is given; it does not roll.</summary>
    public const int PlayerRolls = 3;

    /// <summary>The cards spawned for the open window, in slot order.</summary>
    public readonly List<PlayerRaceBigItem> raceItems = [];

    /// <summary>Given by the window: parents each spawned card object. Null once the window has closed.</summary>
    public Action<SceneObject>? onItemSpawned;

    /// <summary>Given by the window: every card is in place.</summary>
    public Action? onItemsLoaded;

    public ActivityLevelType activityLevelType = ActivityLevelType.RaceLevel;

    /// <summary>The mask materials of the card places, set once by the window; a card takes the one of its sibling index.</summary>
    public Material[]? maskMaterials;

    /// <summary>Computer cards placed so far.</summary>
    public int aiItemIndex;

    public RaceLevelCtrl raceLevelCtrl => SingleClass<ActivityLevelFactory>.Instance.raceLevelCtrl;

    /// <summary>Per computer card, the number of looks it rolls through before it settles on its racer.</summary>
    public int[] aiShowRandomNum => ConfigMgr.Instance.settingConfig?.AIRandomNums ?? [];

    /// <summary>Speed of the cards' roll, canvas units per second.</summary>
    public float AIRandomShowSp => ConfigMgr.Instance.settingConfig?.AIRandomSP ?? 0;

    /// <summary>Cards in the window: one per computer racer and the player's.</summary>
    public int itemNum => aiShowRandomNum.Length + 1;

    /// <summary>A new field each time the window is made.</summary>
    public void OnInit()
    {
        if (activityLevelType == ActivityLevelType.RaceLevel)
            raceLevelCtrl.UpdateRaceInfo();
    }

    /// <summary>Spawns the cards, one every tenth of a second; run on the update service.</summary>
    public IEnumerator LoadRaceItems(Action<SceneObject> onSpawned, Action onLoaded)
    {
        onItemSpawned = onSpawned;
        onItemsLoaded = onLoaded;
        aiItemIndex = 0;
        for (var i = 0; i < itemNum; i++)
        {
            if (LevelControl.I.normalPool is not { } pool)
                yield break;
            pool.Spawn(UtilityConst.ABPATH.PlayerRaceBigItem, OnRaceItemSpawned);
            yield return UtilityWays.Instance.WaitForSeconds_obj;
        }
    }

    /// <summary>Binds a spawned card to the next slot and places it; a card arriving after the window closed goes back.</summary>
    public void OnRaceItemSpawned(SceneObject? obj)
    {
        if (obj is null)
            return;
        var slots = raceLevelCtrl.raceJointDatas;
        if (onItemSpawned is not { } parent || raceItems.Count >= Math.Min(itemNum, slots.Length))
        {
            LevelControl.I.normalPool?.UnSpawn(obj);
            return;
        }
        parent(obj);
        // The window sends a card back itself when its row is gone.
        if (!obj.IsActiveSelf)
            return;
        var card = new PlayerRaceBigItem();
        raceItems.Add(card);
        card.InstantiateNoNewItem(obj);
        var racer = slots[raceItems.Count - 1];
        var width = (obj.Transform as RectTransform)?.Rect.Width ?? 0;
        if (racer.isPlayer)
        {
            card.SetData(racer, true, false, PlayerRolls);
            Place(obj, 0);
        }
        else if (aiItemIndex < Math.Min(aiSlotOffsets.Length, aiShowRandomNum.Length))
        {
            CLog.LogFormat("{0}:{1}", aiItemIndex, aiShowRandomNum.Length);
            card.SetData(racer, false, false, aiShowRandomNum[aiItemIndex]);
            Place(obj, (width + CardGap) * aiSlotOffsets[aiItemIndex]);
            aiItemIndex++;
        }
        if (raceItems.Count == itemNum)
            onItemsLoaded?.Invoke();
    }

    private static void Place(SceneObject obj, float x)
    {
        if (obj.Transform is RectTransform rect)
            rect.AnchoredPosition = new System.Numerics.Vector2(x, 0);
    }

    /// <summary>The start button: the race runs and the in-level screen shows its badge.</summary>
    public void StartRace()
    {
        raceLevelCtrl.StartActivity();
        SingleClass<MainFunUICtrl>.Instance.mainFunUI?.RefreshRaceModel();
    }

    /// <summary>The window closes: later spawns go back to the pool and every card is recycled.</summary>
    public void CloseBefore()
    {
        onItemSpawned = null;
        onItemsLoaded = null;
        Recycle();
    }

    /// <summary>Every card back to the pool.</summary>
    public void Recycle()
    {
        foreach (var card in raceItems)
            card.Recycle();
        raceItems.Clear();
    }

    /// <summary>Nothing: there is no championship.</summary>
    public void StartChampionship()
    {
    }
}
