using System.Globalization;
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Hall.JumpStage;

/// <summary>
/// The skill picks the skipped stages owed, in rounds of six skills and two picks (a last round of three and one
/// pick when the count is odd). Skills are taken when a round's last pick is made; a video re-rolls a round once.
/// After the last round the window closes and lets the stage begin.
/// </summary>
public sealed class JumpStageSkillWin : UIWindow
{
    public const string Path = "Builds/tiaoguan/battleskill 3";
    private const int FullRound = 6;
    private const int HalfRound = 3;
    private const int SkillsPerPick = 3;

    public static readonly Vector4 PurpleColor = new(186 / 255f, 0f, 1f, 1f);
    public static readonly Vector4 OrangeColor = new(1f, 126 / 255f, 0f, 1f);

    private int mCanSelectMaxNum;
    private int mCurRound;
    private int mMaxRound;
    private int mCurRoundCanSelectMaxNum;
    private int mCurRoundSelectNum;
    private readonly int[] mCurRoundSelectSkillList = new int[3];
    private bool mCanSelectSkill;

    /// <summary>The round whose cells are up: a clip end moves on only once per finished round.</summary>
    private int mShownRound;

    /// <summary>The battle is let go once per opening.</summary>
    private bool mIsFinished;

    private JumpStageSkillBhvr? View => _mUIRes as JumpStageSkillBhvr;

    private static PlayerBattleSkillProxy Skills => GameDB.Instance.PlayerBattleSkillProxy;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public int CurRound => mCurRound;

    public int MaxRound => mMaxRound;

    public int CanSelectMaxNum => mCanSelectMaxNum;

    public int CurRoundCanSelectMaxNum => mCurRoundCanSelectMaxNum;

    public int CurRoundSelectNum => mCurRoundSelectNum;

    public IReadOnlyList<int> CurRoundSelectSkillList => mCurRoundSelectSkillList;

    public override void OnSetBehavior()
    {
        var view = View!;
        view.ChangeSkillButton.OnClick.AddListener(OnClickChangeButton);
        foreach (var item in view.SkillItemList)
            item.Window = this;
    }

    protected override void OnShow()
    {
        base.OnShow();
        mCurRound = 1;
        mShownRound = 0;
        mIsFinished = false;
        mCanSelectMaxNum = Skills.GetCanSelectNumByJumpStage();
        mMaxRound = (int)Math.Ceiling(mCanSelectMaxNum * 0.5);
        ShowOnceSkillView(false);
    }

    /// <summary>How many skills this round shows: six, or three for an odd count's last round (never the first).</summary>
    public int GetCurShowSkillNum() =>
        mCurRound != 1 && mCurRound >= mMaxRound && mCanSelectMaxNum % 2 == 1 ? HalfRound : FullRound;

    public void ShowOnceSkillView(bool isGetHighQualitySkill)
    {
        if (View is not { } view)
            return;
        var count = GetCurShowSkillNum();
        mShownRound = mCurRound;
        mCurRoundSelectNum = 0;
        mCanSelectSkill = true;
        Array.Clear(mCurRoundSelectSkillList);
        mCurRoundCanSelectMaxNum = count / SkillsPerPick;
        var ids = Skills.GetJumpStageSkillIdListByNum(isGetHighQualitySkill, count);
        var recommended = ids.OrderByDescending(id => Data.GameConfigManager.Instance.CfgSkill.Get(id)?.scoreNum ?? 0)
            .Take(mCurRoundCanSelectMaxNum)
            .ToHashSet();
        for (var i = 0; i < view.SkillItemList.Count; i++)
        {
            var item = view.SkillItemList[i];
            var shown = i < ids.Count;
            item.GameObject.SetActive(shown);
            if (shown)
                item.SetSkill(i + 1, ids[i], recommended.Contains(ids[i]));
        }
        SetTitle();
        ShowChangeState(isGetHighQualitySkill);
    }

    private void SetTitle()
    {
        if (View is not { } view)
            return;
        var left = mCurRoundCanSelectMaxNum - mCurRoundSelectNum;
        view.TitleText.GameObject.SetActive(left > 0);
        view.TitleText.Value = string.Format(
            CultureInfo.InvariantCulture,
            LanguageUtil.GetLanguage("skipLevelText02"),
            left
        );
    }

    private void ShowChangeState(bool isChanged)
    {
        if (View is not { } view)
            return;
        if (isChanged)
        {
            view.ChangeSkillButton.GameObject.SetActive(false);
            view.QualityText.GameObject.SetActive(false);
            return;
        }
        TDStatistics.TriggerAdButtonShow(EVideoType.JumpStageSelectSkillRefresh);
        var quality = Skills.GetCanGetHighQualityByChange();
        view.ChangeSkillButton.GameObject.SetActive(true);
        view.QualityText.GameObject.SetActive(quality != SkillQuality.None);
        if (quality != SkillQuality.None)
        {
            var orange = quality == SkillQuality.Orange;
            view.QualityText.Value = LanguageUtil.GetLanguage(orange ? "Quality4" : "Quality3");
            view.QualityText.Color = orange ? OrangeColor : PurpleColor;
        }
        var round = mCurRound;
        GameDB.Instance.PlayerPopAdsProxy.CheckPopAdsCount(
            EPopAdsType.JumpBattleRefreshSkill,
            () =>
            {
                if (mCurRound == round)
                    OnClickChangeButton();
            }
        );
    }

    public bool CheckCanSelectSkill() => mCanSelectSkill;

    public bool CheckSelectSkillIsFull() => mCurRoundSelectNum >= mCurRoundCanSelectMaxNum;

    /// <summary>A tap on a cell: picks it or gives it back; the round's last pick takes the skills.</summary>
    public void OnClickSkillItem(JumpStageSkillSelectItem item)
    {
        if (!mCanSelectSkill || View is not { } view)
            return;
        if (item.IsSelect)
        {
            item.SetUnSelect();
            UnSelectOneSkill(item.Id);
        }
        else
        {
            if (CheckSelectSkillIsFull())
                return;
            item.SetSelect();
            SelectOneSkill(item.Id);
        }
        if (mCurRoundSelectNum == mCurRoundCanSelectMaxNum)
        {
            foreach (var id in mCurRoundSelectSkillList)
                if (id != 0)
                    Skills.SelectSkill(id, true);
            mCanSelectSkill = false;
            mCurRound++;
            if (view.ChangeSkillButton.GameObject.ActiveSelf)
                GameDB.Instance.PlayerPopAdsProxy.AddPopAdsCount(EPopAdsType.JumpBattleRefreshSkill);
        }
        item.PlaySelected();
    }

    public void SelectOneSkill(int skillId)
    {
        mCurRoundSelectNum++;
        var free = Array.IndexOf(mCurRoundSelectSkillList, 0);
        if (free >= 0)
            mCurRoundSelectSkillList[free] = skillId;
        SetTitle();
    }

    public void UnSelectOneSkill(int skillId)
    {
        mCurRoundSelectNum--;
        var held = Array.IndexOf(mCurRoundSelectSkillList, skillId);
        if (held >= 0)
            mCurRoundSelectSkillList[held] = 0;
        SetTitle();
    }

    /// <summary>At the end of a pick's clip: once a round is done, the next round, or after the last the battle.</summary>
    public void CheckIsRefreshView()
    {
        if (mCanSelectSkill || mShownRound == mCurRound || !IsActive)
            return;
        if (mMaxRound < mCurRound)
        {
            if (mIsFinished)
                return;
            mIsFinished = true;
            Hide();
            EventManger.Instance.Trigger(EventName.EVENT_JUMP_STAGE_FINISH);
            return;
        }
        ShowOnceSkillView(false);
    }

    /// <summary>The paid re-roll of the round up now; ignored once the round's picks are made.</summary>
    public void OnClickChangeButton()
    {
        if (!mCanSelectSkill || !IsActive || View is not { } view || !view.ChangeSkillButton.GameObject.ActiveSelf)
            return;
        var round = mCurRound;
        GameDB.Instance.PlayerVideoProxy.ShowVideo(
            EVideoType.JumpStageSelectSkillRefresh,
            () =>
            {
                if (mCanSelectSkill && mCurRound == round && IsActive)
                    ShowOnceSkillView(true);
            },
            null,
            null,
            true
        );
    }
}
