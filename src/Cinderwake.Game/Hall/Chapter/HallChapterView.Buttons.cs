/*
 * Wires the chapter tab's buttons and handles the difficulty toggles. AddClicks adds new lambdas
 * on each call, so it must run once per view or a press would act twice. Several window buttons go
 * through OpenAfterFinger, which uses up the finger hint before it opens the window; the others
 * open theirs directly or have a handler of their own.
 */
using Cinderwake.Data;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Hall;

public sealed partial class HallChapterView
{
    private void AddClicks()
    {
        SignButton.OnClick.AddListener(() => OpenAfterFinger("SignNewWin"));
        LuckDrawButton.OnClick.AddListener(() => OpenAfterFinger("LuckDrawWin"));
        // No range check is needed here or on the right: ShowChapterAt ignores ids outside the
        // shown difficulty's bounds.
        LeftButton.OnClick.AddListener(() => ShowChapterAt(mViewChapterId - 1));
        RightButton.OnClick.AddListener(() => ShowChapterAt(mViewChapterId + 1));
        BeginBattleButton.OnClick.AddListener(OnClickItemBattle);
        SettingButton.OnClick.AddListener(() => OpenAfterFinger("RoleInfoWin"));
        GetMailButton.OnClick.AddListener(() => OpenAfterFinger("MailWin"));
        GetNoticeButton.OnClick.AddListener(() => OpenAfterFinger("NoticeWin"));
        GetLegenButton.OnClick.AddListener(() => OpenAfterFinger("LegendWin"));
        GetStrongButton.OnClick.AddListener(OnClickGetStrong);
        OnlineRewardButton.OnClick.AddListener(() => WindowLinks.Show("OnlineRewardWin"));
        GetSpringFestivalBtn.OnClick.AddListener(OnClickFestival);
        TaskButton.OnClick.AddListener(() => WindowLinks.Show("TaskWin"));
        VideoShopButton.OnClick.AddListener(() => OpenAfterFinger("VideoShopWin"));
    }

    private void OpenAfterFinger(string window)
    {
        HideFingerGuide();
        WindowLinks.Show(window);
    }

    private void OnClickGetStrong()
    {
        var strong = DB.PlayerGetStrongProxy;
        // The click is recorded before RefreshGetStrongRedPoint runs, so that the refresh can take
        // it into account.
        strong.SetClickRedPoint();
        WindowLinks.Show("GetStrongWin");
        RefreshGetStrongRedPoint();
        DB.PlayerGuideProxy.TryCompleteGuideStep(GuideType.GetStrong, 1, () => SetButtonLayout(true));
    }

    private void OnClickFestival()
    {
        HideFingerGuide();
        // The hint is already used up by now, even if the activity is not running and no window
        // opens.
        if (DB.PlayerActivityProxy.IsStartActive())
            WindowLinks.Show("MiniGameChangeWin");
    }

    private void OnNormalToggle(bool isOn)
    {
        // Switching from one toggle to the other can report an off and an on; only the on changes
        // the chapter.
        if (isOn)
            ChangeChapterDifficulty(ChapterDifficulty.Easy);
    }

    private void OnHardToggle(bool isOn)
    {
        if (!isOn)
            return;
        HideFingerGuide();
        ChangeChapterDifficulty(ChapterDifficulty.Hard);
        DB.PlayerGuideProxy.TryCompleteGuideStep(GuideType.DifficultyChapter, 1);
    }
}
