using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>One skill of the skill bar: icon, name, level or lock, the cool-down fill and the auto overlay.</summary>
public sealed class MiniSkillItemView : UIComponent
{
    public Text m_SkillName = null!;
    public GameObject? m_Autoing;
    public Text m_Level = null!;
    public Image m_CDImage = null!;
    public Image m_SkillIcon = null!;
    public GameObject? m_IconBg;
    public Button? m_ClickButton;
    public GameObject m_RandomEffect = null!;
    public GameObject mLock = null!;
    public GameObject LvlUpEffect = null!;
    private int mSkillId;
    private int mLevel;
    private Tween? mCdTween;

    public GameObject RandomEffect => m_RandomEffect;

    public int SkillId => mSkillId;

    public int Level => mLevel;

    private static PlayerMiniProxy Mini => GameDB.Instance.PlayerMiniProxy;

    protected override void Awake() => m_ClickButton?.OnClick.AddListener(OnClickPlaySkill);

    public override void RemoveAllListen() => m_ClickButton?.OnClick.RemoveAllListeners();

    public void InitSkill(int skillId, int level, bool isAuto, float cdRatio)
    {
        mSkillId = skillId;
        mLevel = level;
        FillBase();
        SetSkillAuto(isAuto);
        if (cdRatio > 0 && Mini.GetSkillBySkillId(skillId) is { } skill)
            PlayCDTween((float)(skill.CDEndTime - DateTimeUtil.GetTimeNow()), skill.GetCDRatio(), 0);
        else
            OnCDComplete();
    }

    public void FillBase()
    {
        m_RandomEffect.SetActive(false);
        var row = GameConfigManager.Instance.CfgFangZhiSkill.Get(mSkillId);
        UITools.FillIcon(row?.icon, m_SkillIcon, true);
        m_SkillName.Value = row is null ? "" : LanguageUtil.GetLanguage(row.nameKey);
        if (mSkillId != 0 && mLevel > 0)
        {
            mLock.SetActive(false);
            UpdateLevel();
            return;
        }
        mLock.SetActive(true);
        m_Level.Value = LanguageUtil.GetLanguage("ChapterLocked");
    }

    public void UpdateLevel() => m_Level.Value = "Lv." + mLevel.ToString(CultureInfo.InvariantCulture);

    public void SetSkillAuto(bool isAuto) => m_Autoing?.SetActive(isAuto && mLevel > 0);

    public void PlayCDTween(float duration, float starValue, float endValue)
    {
        m_CDImage.FillAmount = starValue;
        mCdTween?.Kill();
        mCdTween = Tweens.Fill(m_CDImage, endValue, Math.Max(0.01f, duration));
    }

    public void OnCDComplete()
    {
        mCdTween?.Kill(complete: true);
        mCdTween = null;
        m_CDImage.FillAmount = 0;
    }

    public void OnCDBegin()
    {
        if (Mini.GetSkillBySkillId(mSkillId) is { } skill)
            PlayCDTween(skill.CDDuration, 1, 0);
    }

    public void UpdateLevelUp()
    {
        if (Mini.GetSkillBySkillId(mSkillId) is not { } skill)
            return;
        mLevel = skill.Level;
        FillBase();
        SetSkillAuto(Mini.IsAuto);
    }

    public void LevelUp()
    {
        mLevel += 1;
        if (mLevel == 1)
            FillBase();
        else
            UpdateLevel();
    }

    public void SetEffect() => LvlUpEffect.SetActive(true);

    public void SetUnEffect() => LvlUpEffect.SetActive(false);

    public void OnClickPlaySkill()
    {
        if (m_Autoing?.ActiveSelf == true || mLevel == 0)
            return;
        Mini.TryDoSkill(mSkillId, _ => { });
    }
}
