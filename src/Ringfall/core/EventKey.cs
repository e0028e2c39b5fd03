namespace Ringfall.Core;

/// <summary>
/// Event ids, grouped by thousands: 1xxx ball and store preview, 2xxx timed rewards, 3xxx floors,
/// 4xxx game flow and backdrop, 5xxx ads and achievements. Ids nobody raises keep their values too.
/// </summary>
public enum EventKey
{
    PlayDie = 1001,
    PlayStateChange = 1002,
    PlayScoreChange = 1003,
    PlayRapidDrop = 1004,
    PlayEnergyChange = 1005,
    PlayFreeFallEnd = 1006,
    PlayChangeSkin = 1007,
    PlayChangeTrailing = 1008,
    PlayChangePrint = 1009,
    PlayChangeShowSkin = 1010,
    PlayChangeShowPrint = 1011,
    PlayChangeShowTrailing = 1012,
    UpdataStoreState = 1013,

    UpDateDailyBonus = 2001,
    UpDateDailyBonusTime = 2002,
    UpDatePackage = 2003,
    TimeReach = 2004,

    CreateCheckPoint = 3001,
    ThroughCheckPoint = 3002,
    CleanSurviveBuilding = 3003,

    GameEnterArena = 4001,
    GameArenaBePromoted = 4002,
    GameClearance = 4003,
    GameContinue = 4004,
    GameClearing = 4005,
    ReturnToTheHall = 4006,
    ChangeBackground = 4007,
    ChangeColormatching = 4008,
    Fireworks = 4009,
    ChangeBuildingType = 4010,
    ChangeBallState = 4011,

    RewardVideoAdStatusChange = 5001,
    AchievementReach = 5002,
}
