using Cinderwake.Core;
using Cinderwake.Data.Configs;

namespace Cinderwake.BattleUI.Skills;

/// <summary>
/// One slot of the one-pick skill selection: a card without buttons, its frame turning with the reel; a tap on a
/// stopped card picks it. Also used as a still card of one skill.
/// </summary>
public sealed class SkillSelectNewItem : SkillSlotBase
{
    private SkillSelectNewWin? Window => Host as SkillSelectNewWin;

    protected override void ShowReelEntry(SkillData row)
    {
        TitleText.Value = LanguageUtil.GetLanguage(row.skillName);
        SkillLook.FillFrame(BgColorImage, SkillLook.QualityOf(row));
    }

    public override void OnClickSkillItem()
    {
        if (Window is not { } window || !mIsCanClickItem || window.TouchLockNum >= 1 || !window.CanTouch)
            return;
        window.SetCanTouchFalse();
        PlaySelected();
    }

    public override void OnSelectAniComplete() => Window?.OnClickSkillItem(mId);

    /// <summary>The card of one skill, standing still: name, description, frame and icon.</summary>
    public void ShowById(int skillId)
    {
        mIsCanClickItem = false;
        mId = skillId;
        SkillScroll.GameObject.SetActive(false);
        RecommendCanvasGroup.Alpha = 0f;
        if (SkillLook.Row(skillId) is not { } row)
            return;
        DesText.Value = LanguageUtil.GetLanguage(row.skillDesc);
        DesText.GameObject.SetActive(true);
        SkillLook.FillFrame(BgColorImage, SkillLook.QualityOf(row));
        IcomImage.GameObject.SetActive(true);
        UI.UITools.FillIcon(row.skillIcon, IcomImage, false);
        TitleText.Value = LanguageUtil.GetLanguage(row.skillName);
    }
}
