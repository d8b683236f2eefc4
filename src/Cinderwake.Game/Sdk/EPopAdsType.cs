namespace Cinderwake.Sdk;

// TODO: the other kinds of video offer with their descriptions.
public enum EPopAdsType
{
    Invalid = -1,
    BattleRewardDouble = 4,
    LevelUpRewardDouble = 20,
}
