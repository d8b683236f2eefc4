/*
 * Chooses which chapter the hall tab views and draws the tab around it. InitChpaterId settles
 * mViewChapterId, and ShowView draws from it, adding the red points and guides. The arrows and the
 * difficulty toggles change the same field and call ShowChapterView alone, which redraws the
 * chapter parts and sets mMinChapter and mMaxChapter. ShowChapterAt tests against those bounds, so
 * ShowChapterView must have run before an arrow can work.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Hall;

public sealed partial class HallChapterView
{
    private void InitChpaterId(int jumpChapter)
    {
        // An explicit jump wins outright and skips the rules below.
        if (jumpChapter >= 1)
        {
            mViewChapterId = jumpChapter;
            return;
        }
        var chapters = DB.PlayerChapterProxy;
        var battle = DB.PlayerBattleProxy;
        // The later rules override the earlier ones: a newly unlocked chapter beats the return to
        // EasyChapter after a finished hard chapter, which beats the chapter viewed last. If none
        // applies, the last view stays; 0 means there was none.
        if (mViewChapterId == 0)
            mViewChapterId = chapters.EasyChapter;
        if (battle.IsFinishHardChapter())
            mViewChapterId = chapters.EasyChapter;
        if (battle.GetNewUnlockChapter() > 0)
            mViewChapterId = battle.GetNewUnlockChapter();
    }

    private void ShowView()
    {
        mIsCheckGuide = true;
        ShowChapterView();
        RefreshSignRedPoint();
        RefreshLuckDrawRedPoint();
        RefreshGetStrongRedPoint();
        RefreshOnlineRewardRedPoint();
        RefreshMailRedPoint();
        RefreshNoticeRedPoint();
        RefreshLegendRedPoint();
        RefreshVideoShopRedPoint();
        mIsCanClickBattleBtn = true;
        FingerObj.SetActive(DB.PlayerChapterProxy.IsShowHardChapterFinger());
        if (DB.PlayerGetStrongProxy.CheckIsShowGuideByGetStrongId(GetStrongItemType.ChapterBattle))
            PanelManager.Live.GetWindow<GetStrongGuideWin>()?.ShowByFingerPos(BeginBattleButton.Transform.Position);
        FirstGiftButtonView?.CheckShow([]);
    }

    private void ShowChapterView()
    {
        var chapters = DB.PlayerChapterProxy;
        var easy = ShownDifficulty == ChapterDifficulty.Easy;
        // The bounds belong to the shown difficulty, so the arrows cannot step from easy chapters
        // into hard ones.
        mMinChapter = easy ? AppConst.FirstChapterId : 2001;
        mMaxChapter = easy ? chapters.EasyMaxChapter : chapters.HardMaxChapter;

        ChapterItemView.ShowByChapterId(mViewChapterId);

        ShowPair(NormalLabelList, easy);
        ShowPair(HardLabelList, !easy);
        NormalBgImage.GameObject.SetActive(easy);
        HardBgImage.GameObject.SetActive(!easy);
        // The label objects run opposite to the backgrounds: with easy shown, NormalBgImage and
        // HardLabelObject are on.
        NormalLabelObject.SetActive(!easy);
        HardLabelObject.SetActive(easy);
        // Setting IsOn can call the toggle handlers, which lead back to ChangeChapterDifficulty.
        // It returns at once, because the type is the one already shown; without that test the
        // redraw could start again from inside itself.
        if (easy)
            NormalToggle.IsOn = true;
        else
            HardToggle.IsOn = true;

        ShowDropPreviews();
        var number = LogicUtil.GetShowChapterByChapterId(mViewChapterId);
        // A hard chapter passes one more than its shown number: 3 stays 3 on easy and becomes 4 on
        // hard.
        StarView?.UpdateData(easy ? number : number + 1);

        var cost = "x" + AppConst.SaoDangNeedEnergy.ToString(System.Globalization.CultureInfo.InvariantCulture);
        PowerText.Value = cost;
        PowerLockText.Value = cost;
        var unlocked = chapters.CheckChapterIsUnlock(mViewChapterId);
        BeginBattleButton.GameObject.SetActive(unlocked);
        BattleLockButton.GameObject.SetActive(!unlocked);
        LeftButton.GameObject.SetActive(mViewChapterId != mMinChapter);
        RightButton.GameObject.SetActive(mViewChapterId != mMaxChapter);

        var sides = DB.PlayerChapterPassRewardProxy.GetLeftAndRightChapterCanGetStageReward(mViewChapterId);
        // Element 0 is the left side and element 1 the right; a list too short for a side leaves
        // its point off.
        LeftButtonRedPoint.SetActive(sides.Count > 0 && sides[0]);
        RightButtonRedPoint.SetActive(sides.Count > 1 && sides[1]);
        // Has to follow the toggle assignment above, because it decides by NormalToggle.IsOn.
        RefreshDifficultyRedPoints();
    }

    /// <summary>Element 0 of a label pair shows when <paramref name="first"/>, element 1 otherwise.</summary>
    private static void ShowPair(GameObject[] pair, bool first)
    {
        if (pair.Length > 0)
            pair[0].SetActive(first);
        if (pair.Length > 1)
            pair[1].SetActive(!first);
    }

    /// <summary>
    /// Marks rewards waiting under the difficulty that is not selected; the selected toggle's own
    /// point is forced off.
    /// </summary>
    private void RefreshDifficultyRedPoints()
    {
        var rewards = DB.PlayerChapterPassRewardProxy;
        if (NormalToggle.IsOn)
        {
            NormalToggleRedPoint.SetActive(false);
            HardToggleRedPoint.SetActive(rewards.CheckIsExistCanGetChapterStageReward(ChapterDifficulty.Hard));
        }
        else
        {
            NormalToggleRedPoint.SetActive(rewards.CheckIsExistCanGetChapterStageReward(ChapterDifficulty.Easy));
            HardToggleRedPoint.SetActive(false);
        }
    }

    private void ShowDropPreviews()
    {
        ClearDropPreviews();
        var drops = DB.PlayerChapterProxy.GetChapterDropList(mViewChapterId);
        foreach (var id in drops)
        {
            var cell = GameObject.Instantiate(ChapterDropItemObj.GameObject, ItemPanel, false);
            cell.SetActive(true);
            cell.GetComponent<ChapterDropItemView>()!.ShowItem(id);
        }
        var size = DropItemPanelRectTransform.SizeDelta;
        // Each drop takes DropItemWidth plus 10, and the row 20 more: with a DropItemWidth of 90,
        // three drops give 3 * 100 + 20 = 320. No drops still give 20, which keeps the division
        // below from meeting zero.
        var width = drops.Count * (DropItemWidth + 10) + 20f;
        DropItemPanelRectTransform.SizeDelta = new(width, size.Y);
        // A long row shrinks to stay between the two columns of shortcuts beside it.
        var fit = MathF.Min(1f, MaxDropRowWidth / width);
        // A row of up to MaxDropRowWidth keeps its full size, and one twice as wide is drawn at
        // half scale.
        DropItemPanelRectTransform.LocalScale = new System.Numerics.Vector3(fit, fit, 1f);
        DropItemPanelRectTransform.GameObject.SetActive(drops.Count > 0);
        DropCaption?.SetActive(drops.Count > 0);
    }

    private void ClearDropPreviews()
    {
        // Walks a copy, since destroying a child changes the list. The template is spared because
        // ShowDropPreviews clones it for the next row.
        foreach (var child in ItemPanel.Children.ToArray())
            if (child.GameObject != ChapterDropItemObj.GameObject)
                EngineObject.DestroyImmediate(child.GameObject);
    }

    private void ChangeChapterDifficulty(ChapterDifficulty type)
    {
        if (type == ShownDifficulty)
            return;
        var chapters = DB.PlayerChapterProxy;
        if (type == ChapterDifficulty.Easy)
            mViewChapterId = chapters.EasyChapter;
        else
        {
            var max = chapters.GetMaxUnlockDifficultyChapter();
            // With no positive id from the proxy, the viewed chapter's id is mapped to this
            // difficulty, so there is still a chapter to show. If that one is locked,
            // ShowChapterView puts the lock button in place of the battle button.
            mViewChapterId = max > 0 ? max : LogicUtil.GetDifficultyChapterId(mViewChapterId, type);
        }
        ShowChapterView();
    }

    private void ShowChapterAt(int chapterId)
    {
        // Both bounds are inclusive; a step beyond them leaves the view as it is, without a
        // redraw.
        if (chapterId < mMinChapter || chapterId > mMaxChapter)
            return;
        mViewChapterId = chapterId;
        ShowChapterView();
    }

    private void HideFingerGuide()
    {
        var chapters = DB.PlayerChapterProxy;
        // Without this test, each press that calls here would add to the hint's count even when no
        // hint is due.
        if (!chapters.IsShowHardChapterFinger())
            return;
        chapters.AddShowHardChapterGuideNum();
        FingerObj.SetActive(false);
    }
}
