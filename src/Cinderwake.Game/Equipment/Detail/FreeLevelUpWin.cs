/*
 * Shows a message box offering a strengthen step, worded for missing gold or for missing material,
 * with the remaining count. ShowByData stores the count and the video type, which ApplyContent
 * reads for the text and the statistics event.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Detail;

/// <summary>Offers one strengthen step for a video when gold or material is short, with the offers left today.</summary>
public sealed class FreeLevelUpWin : MessageCloseWin
{
    private int mCanUseCount;
    private EVideoType mShowType;

    public override string UIPath => "Builds/message/MessageFreeLevelUp";

    public FreeLevelUpBhvr? View => _mUIRes as FreeLevelUpBhvr;

    public override void OnSetBehavior()
    {
        base.OnSetBehavior();
        mIsOnlyHide = false;
    }

    public void ShowByData(bool isGold, int canUseCount, Action confirmAction, EVideoType showType)
    {
        // Stored before ShowByContent, so that ApplyContent finds this offer's values and not the
        // previous ones.
        mShowType = showType;
        mCanUseCount = canUseCount;
        ShowByContent(LanguageUtil.GetLanguage(isGold ? "FreeLevelUpGold" : "FreeLevelUpStuff"), confirmAction, null);
    }

    protected override void ApplyContent()
    {
        base.ApplyContent();
        if (View is { } view)
            view.CanUseText.Value = string.Format(
                CultureInfo.InvariantCulture,
                LanguageUtil.GetLanguage("FreeLevelUpCanUse"),
                mCanUseCount
            );
        // Reported even when there is no view to show the count.
        TDStatistics.TriggerAdButtonShow(mShowType);
    }
}
