namespace Ringfall.Windows;

/// <summary>The game's windows; the template of a window lives at "GameWindow/" followed by the name.</summary>
public enum WindowID
{
    TQ_SetingUI = 1001,
    TQ_StoreUI = 1002,
    TQ_SkinUnlockUI = 1003,
    TQ_ShowGiftUI = 1004,
    TQ_ClearingUI = 1005,
    TQ_TaskAwardUI = 1006,
    TQ_RiseAgainUI = 1007,
    TQ_OnlineGift = 1008,
    TQ_Turntable = 1009,
    TQ_PromotedUI = 1010,
    TQ_DailyBonusUI = 1011,
    TQ_PraiseUI = 1012,
    TQ_LanguageUI = 1013,
    TQ_Achievement = 1014,
    TQ_SkillProp = 1015,
    TQ_GetDiamonds = 1016,
    TQ_ShopItemUI = 1017,
}
