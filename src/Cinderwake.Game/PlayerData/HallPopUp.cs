namespace Cinderwake.PlayerData;

/// <summary>The windows the hall-entry queue can open by itself.</summary>
public enum HallPopUp
{
    NewVersionCompensation,
    OfflineFangZhi,
    Sign,
    FangZhi,
    Notice,
    FirstGift,
    OnlineReward,
    SpringFestival,
    LuckDraw,
    FirstGiftLastTip,
}
