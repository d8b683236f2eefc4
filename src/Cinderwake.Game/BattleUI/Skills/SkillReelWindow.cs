using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.BattleUI.Skills;

/// <summary>
/// What both slot-machine windows share: the reels lock picks until each has stopped, a pick's clip holds the
/// others, the close clip hides the window, and hiding after the last round lets the battle go on.
/// </summary>
public abstract class SkillReelWindow : UIWindow, ISkillReelHost
{
    public int mTouchLockNum;
    public bool mCanTouch;
    protected bool mIsShowByChangeButton;
    protected bool mIsHideContinueGame;
    protected bool mIsClosing;
    protected bool mIsPickPlaying;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    protected static PlayerBattleSkillProxy Skills => GameDB.Instance.PlayerBattleSkillProxy;

    protected SkillReelView? Reels => _mUIRes as SkillReelView;

    public int TouchLockNum => mTouchLockNum;

    public bool CanTouch => mCanTouch;

    public bool IsPickPlaying
    {
        get => mIsPickPlaying;
        set => mIsPickPlaying = value;
    }

    /// <summary>The close clip has begun; the window hides at its end.</summary>
    public bool IsClosingView => mIsClosing;

    protected override void OnShow()
    {
        base.OnShow();
        mIsClosing = false;
        mIsPickPlaying = false;
        StartView();
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (Reels is { } view)
        {
            view.Ani.Stop();
            view.StopAllRoutines();
        }
        SoundManager.Instance?.Stop(SoundName.SlotMachine);
        if (mIsHideContinueGame)
        {
            mIsHideContinueGame = false;
            Skills.ContinueGame();
        }
    }

    /// <summary>A round begins as the window opens.</summary>
    protected abstract void StartView();

    /// <summary>Every reel has stopped: the round opens for picks.</summary>
    protected abstract void SetViewAfterScrollState();

    public abstract void OnClickSkillItem(int id);

    public bool CheckCanSelectSkill() => mTouchLockNum <= 0 && mCanTouch;

    public void SetTouchLock() => mTouchLockNum = Reels?.Slots.Count ?? 0;

    public void SetCanTouchFalse() => mCanTouch = false;

    /// <summary>One reel stopped; after the last one the round opens for picks.</summary>
    public void SetTouchUnLock()
    {
        if (mTouchLockNum <= 0)
            return;
        mTouchLockNum--;
        if (mTouchLockNum == 0)
            SetViewAfterScrollState();
    }

    /// <summary>Presses a slot's card, as a tap on it does.</summary>
    public void PressSlot(int slot)
    {
        if (Reels is { } view && slot >= 0 && slot < view.Slots.Count)
            view.Slots[slot].OnClickSkillItem();
    }

    /// <summary>Spins the reels onto the offer; returns how many reels got a skill, which all lock picks.</summary>
    protected int SetSkillView(SkillReelView view, bool isShowByChangeButton)
    {
        var ids = Skills.GetSkillIdList(isShowByChangeButton);
        var recommended = SkillOffer.GetRecommendId(ids);
        var filled = 0;
        for (var k = 0; k < view.Slots.Count; k++)
        {
            var id = k < ids.Count ? ids[k] : 0;
            view.Slots[k].SetSkill(k + 1, id, id != 0 && id == recommended);
            if (id != 0)
                filled++;
        }
        mTouchLockNum = filled;
        return filled;
    }

    /// <summary>
    /// Opens a round: the title waits hidden while the reels spin onto the offer to the slot-machine sound; an offer
    /// with nothing in it runs <paramref name="onEmpty"/>, as if its pick were made.
    /// </summary>
    protected void BeginRound(SkillReelView view, bool isShowByChangeButton, Action onEmpty)
    {
        mIsShowByChangeButton = isShowByChangeButton;
        view.TitleCanvasGroup.Alpha = 0f;
        mCanTouch = true;
        view.TitleText.Value = LanguageUtil.GetLanguage("ChoseSkill_01");
        ShowRefresh(view, false, false);
        var filled = SetSkillView(view, isShowByChangeButton);
        view.Ani.Play(SkillReelView.OpenClip);
        if (filled == 0)
        {
            onEmpty();
            return;
        }
        SoundManager.Instance?.Play(SoundName.SlotMachine);
    }

    /// <summary>The reels have stopped: the title shows and the slot-machine sound ends.</summary>
    protected static void EndSpin(SkillReelView view)
    {
        view.TitleCanvasGroup.Alpha = 1f;
        SoundManager.Instance?.Stop(SoundName.SlotMachine);
    }

    protected static void ShowRefresh(SkillReelView view, bool button, bool quality)
    {
        view.ChangeButton.GameObject.SetActive(button);
        view.QualityText.GameObject.SetActive(quality);
    }

    /// <summary>Plays the close clip, which hides the window at its end; hides at once without one.</summary>
    protected void CloseView()
    {
        if (Reels is not { } view || mIsClosing)
            return;
        mIsClosing = true;
        mCanTouch = false;
        if (!view.Ani.Play(SkillReelView.CloseClip))
            Hide();
    }
}
