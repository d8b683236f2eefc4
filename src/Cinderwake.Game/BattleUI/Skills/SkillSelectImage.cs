/*
 * Draws one reel cell: the icon comes from the SkillData bound to the cell, and the frame is set
 * apart from it through SetColor.
 */
using Cinderwake.Data.Configs;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.BattleUI.Skills;

/// <summary>One cell of a slot's reel: the icon of the skill passing by.</summary>
public sealed class SkillSelectImage : LoopItemView
{
    public Image SkillImage = null!;
    public Image ColorImage = null!;

    private SkillData? mData;

    public override void UpdateData(int index)
    {
        mData = GetData() as SkillData;
        if (mData is not null)
            SkillLook.FillIcon(SkillImage, mData);
    }

    /// <summary>
    /// Needs no bound row: the proxy maps the given score to a quality, which picks the frame.
    /// </summary>
    public void SetColor(int scoreNum) =>
        SkillLook.FillFrame(
            ColorImage,
            Data.GameDB.Instance.PlayerBattleSkillProxy.GetSkillQualityByScoreNum(scoreNum)
        );

    public override void OnActive() { }

    public override void OnSleep() { }
}
