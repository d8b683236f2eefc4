namespace Cinderwake.Content.Tables;

/// <summary>The language rows of the battle screens: key, Chinese, English.</summary>
public static class BattleTexts
{
    public static readonly (string Key, string Chinese, string English)[] Rows =
    [
        ("Stage", "第 {0} 关", "Stage {0}"),
        ("Battle_NoticeFire", "按住屏幕，瞄准开火", "Hold to aim and fire"),
        ("Battle_NoticeReload", "松开手指，躲避换弹", "Let go to duck and reload"),
    ];
}
