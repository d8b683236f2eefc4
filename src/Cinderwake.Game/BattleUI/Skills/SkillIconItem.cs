/*
 * Fills a list cell from the SkillData bound to it and keeps that row, so that a press can hand it
 * to the description window. Pressing shows that window for this cell and releasing hides it; a
 * press on a cell with no row does nothing.
 */
using Cinderwake.Core;
using Cinderwake.Data.Configs;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.BattleUI.Skills;

/// <summary>One taken skill in a list: icon, quality frame and name; holding it shows the skill's description.</summary>
public sealed class SkillIconItem : LoopItemView, IPointerDownHandler, IPointerUpHandler
{
    public Image mImage = null!;
    public Image mColorImage = null!;
    public Text mNameText = null!;

    public SkillData? data;

    public override void UpdateData(int index)
    {
        data = GetData() as SkillData;
        if (data is null)
            return;
        SkillLook.FillIcon(mImage, data);
        mNameText.Value = LanguageUtil.GetLanguage(data.skillName);
        SkillLook.FillFrame(mColorImage, SkillLook.QualityOf(data));
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (data is null || !PanelManager.Exists || PanelManager.Live.GetWindow<SkillItemDescribeWin>() is not { } win)
            return;
        // The row and the anchor icon go in before Show, because the window reads both while it is
        // being shown.
        win.data = data;
        win.mBg = mImage;
        win.Show();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (PanelManager.Exists)
            PanelManager.Live.GetWindow<SkillItemDescribeWin>()?.Hide();
    }

    public override void OnActive() { }

    public override void OnSleep() { }
}
