namespace Ringfall.Rewards;

/// <summary>How a day of the daily bonus stands.</summary>
public enum GiftState
{
    AlreadyGet = 1,
    AbleToGet = 2,
    NotGet = 3,
}
