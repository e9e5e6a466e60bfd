namespace Zavire.Game.Features.Race;

/// <summary>Kinds of level-range activities; only <see cref="RaceLevel"/> has behaviour, the others are reserved names.</summary>
public enum ActivityLevelType
{
    RaceLevel = 0,
    TreasureBoxLevel = 1,
    GiftLevel = 2,
    NewYearActivity = 3,
    ValentineActivity = 4,
    ArchiActivity = 5,
    ChampionshipLevel = 6,
    NTreasureBoxLevel = 7,
    SpecialGift = 8,
    DeadReplay = 9,
    H5GameGuidance = 10,
    EnterH5GameByGuide = 11,
    EnterH5Game = 12,
    OnlineTimeActivity = 13,
}
