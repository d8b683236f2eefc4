using Cinderwake.BattleUI.Skills;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Hall.JumpStage;

/// <summary>One skill cell of the skipped stages' picks: tapping it picks it, tapping it again gives it back.</summary>
public sealed class JumpStageSkillSelectItem : UIComponent
{
    public const string SelectedClip = "SkillSelected";

    public Text TitleText = null!;
    public Text DesText = null!;
    public Button IconSelectButton = null!;
    public CanvasGroup SkillCanvasGroup = null!;
    public CanvasGroup RecommendCanvasGroup = null!;
    public Image BgColorImage = null!;
    public Image IcomImage = null!;
    public GameObject SelectImageObj = null!;
    public UiAnimator SelectAni = null!;
    public Text QualityText = null!;

    private int mIndex;
    private int mId;
    private bool mIsRecommend;
    private bool mIsSelect;

    /// <summary>The window the cell reports to; set when the window binds its view.</summary>
    public JumpStageSkillWin? Window;

    public int Index => mIndex;

    public int Id => mId;

    public bool IsRecommend => mIsRecommend;

    public bool IsSelect => mIsSelect;

    /// <summary>Fills the cell; skill 0 leaves it invisible and untouchable.</summary>
    public void SetSkill(int index, int skillId, bool isRecommend)
    {
        if (skillId == 0)
        {
            SetGroup(SkillCanvasGroup, false);
            return;
        }
        SetGroup(SkillCanvasGroup, true);
        // Another skill in the cell under the finger: a tap meant for the one before takes nothing.
        PressGate.NoteChanged(Transform);
        RecommendCanvasGroup.Alpha = 0f;
        mIndex = index;
        mId = skillId;
        mIsRecommend = isRecommend;
        SetUnSelect();
        RecommendCanvasGroup.Alpha = isRecommend ? 1f : 0f;
        if (SkillLook.Row(skillId) is not { } row)
        {
            Log.Error("CfgSkill has no skill " + skillId);
            return;
        }
        DesText.Value = LanguageUtil.GetLanguage(row.skillDesc);
        TitleText.Value = LanguageUtil.GetLanguage(row.skillName);
        var quality = SkillLook.QualityOf(row);
        SkillLook.FillFrame(BgColorImage, quality);
        TitleText.Color = SkillLook.Colour(quality);
        QualityText.Color = SkillLook.Colour(quality);
        QualityText.Value = SkillLook.QualityName(quality);
        SkillLook.FillIcon(IcomImage, row);
    }

    /// <summary>Paints only the frame for a score's quality.</summary>
    public void SetSkillColor(int scoreNum) =>
        SkillLook.FillFrame(
            BgColorImage,
            Data.GameDB.Instance.PlayerBattleSkillProxy.GetSkillQualityByScoreNum(scoreNum)
        );

    public void SetSelect()
    {
        mIsSelect = true;
        SelectImageObj.SetActive(true);
    }

    public void SetUnSelect()
    {
        mIsSelect = false;
        SelectImageObj.SetActive(false);
    }

    public void OnClickSkillItem() => Window?.OnClickSkillItem(this);

    /// <summary>Plays the pick's clip; its end lets the window move on.</summary>
    public void PlaySelected()
    {
        SoundManager.Instance?.Play(SoundName.Button);
        if (!SelectAni.Play(SelectedClip))
            OnSelectAniComplete();
    }

    public void OnSelectAniComplete() => Window?.CheckIsRefreshView();

    private void OnClipFinished(string clip)
    {
        if (clip == SelectedClip)
            OnSelectAniComplete();
    }

    private static void SetGroup(CanvasGroup group, bool shown)
    {
        group.Alpha = shown ? 1f : 0f;
        group.BlocksRaycasts = shown;
        group.Interactable = shown;
    }

    public override void RemoveAllListen() => IconSelectButton.OnClick.RemoveAllListeners();

    protected override void OnEnable()
    {
        IconSelectButton.OnClick.AddListener(OnClickSkillItem);
        SelectAni.Finished += OnClipFinished;
    }

    protected override void OnDisable()
    {
        IconSelectButton.OnClick.RemoveListener(OnClickSkillItem);
        SelectAni.Finished -= OnClipFinished;
        SelectAni.Stop();
    }
}
