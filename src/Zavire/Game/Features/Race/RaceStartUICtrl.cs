using Zavire.Game.Common;
using Zavire.Game.Flow;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Race;

/// <summary>
/// The logic of the race's start window: draws the field when the window is made, places the participant cards
/// (computer racers at four slots around the player in the middle) and starts the race.
/// </summary>
// Incomplete: the start window, its cards and their spawning over frames are not built yet; only the placement and the start are.
public class RaceStartUICtrl
{
    /// <summary>Horizontal slots of the computer cards, in card pitches from the player's card.</summary>
    public readonly int[] aiSlotOffsets = [-2, -1, 1, 2];

    /// <summary>Space between two cards.</summary>
    public const float CardGap = 24;

    public ActivityLevelType activityLevelType = ActivityLevelType.RaceLevel;

    public RaceLevelCtrl raceLevelCtrl => SingleClass<ActivityLevelFactory>.Instance.raceLevelCtrl;

    /// <summary>Per computer card, the number of looks it rolls through before it settles on its racer.</summary>
    public int[] aiShowRandomNum => ConfigMgr.Instance.settingConfig?.AIRandomNums ?? [];

    /// <summary>Cards in the window: one per computer racer and the player's.</summary>
    public int itemNum => aiShowRandomNum.Length + 1;

    /// <summary>Looks the player's card shows; it does not roll.</summary>
    public const int PlayerRolls = 3;

    /// <summary>A new field each time the window is made.</summary>
    public void OnInit()
    {
        if (activityLevelType == ActivityLevelType.RaceLevel)
            raceLevelCtrl.UpdateRaceInfo();
    }

    /// <summary>
    /// Where the card of slot <paramref name="cardIndex"/> goes and how many looks it rolls: cards follow the slot order,
    /// computer racers first, the player last at the middle.
    /// </summary>
    public (float X, int Rolls, bool IsPlayer) CardPlace(int cardIndex, float cardWidth)
    {
        var slot = raceLevelCtrl.raceJointDatas[cardIndex];
        if (slot.isPlayer)
            return (0, PlayerRolls, true);
        var rolls = aiShowRandomNum;
        return ((cardWidth + CardGap) * aiSlotOffsets[cardIndex], rolls[cardIndex], false);
    }

    /// <summary>The start button: the race runs and the in-level screen shows its badge.</summary>
    public void StartRace()
    {
        raceLevelCtrl.StartActivity();
        SingleClass<MainFunUICtrl>.Instance.mainFunUI?.RefreshRaceModel();
    }

    /// <summary>Nothing: there is no championship.</summary>
    public void StartChampionship()
    {
    }
}
