using Cinderwake.Core;
using Cinderwake.Data.Configs;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.BattleUI.Skills;

/// <summary>
/// One slot of the slot machine: a reel of skill icons that spins to the offered skill while a ticker runs the
/// names above it on real time, then shows the recommended mark and unlocks one count of its window.
/// </summary>
public abstract class SkillSlotBase : UIComponent
{
    public const string SelectedClip = "SkillSelected";
    private const float StartDelaySeconds = 0.2f;

    public Text TitleText = null!;
    public Text DesText = null!;
    public Button IconSelectButton = null!;
    public CanvasGroup SkillCanvasGroup = null!;
    public CanvasGroup RecommendCanvasGroup = null!;
    public Image BgColorImage = null!;
    public Image IcomImage = null!;
    public LoopScrollRect SkillScroll = null!;
    public UiAnimator SelectAni = null!;

    public static float ScrollSpeed = SkillOffer.ScrollSpeed;

    protected int mIndex;
    protected int mId;
    protected bool mIsRecommend;
    protected List<int> mSkillList = [];
    protected int mSkillListScrollNum;
    protected bool mIsCanClickItem;
    protected Timer? mTimer;
    protected int mScrollIndex;
    private Routine? mStartRoutine;
    private bool mIsDealing;
    private float mRestingSince = float.NegativeInfinity;

    /// <summary>The window this slot belongs to; set when the window binds its view.</summary>
    public ISkillReelHost? Host;

    public int Id => mId;

    public int SlotIndex => mIndex;

    public bool IsRecommend => mIsRecommend;

    public bool IsCanClickItem => mIsCanClickItem;

    /// <summary>The reel has shown its last name and stopped.</summary>
    public bool IsStopped => mIsCanClickItem;

    /// <summary>The card is dealt and its reel has not yet stopped on the offered skill.</summary>
    public bool IsDealing => mIsDealing;

    /// <summary>Real seconds at which the reel last stopped; positive infinity while the card is being dealt.</summary>
    public float RestingSince => mIsDealing ? float.PositiveInfinity : mRestingSince;

    /// <summary>Fills the slot and starts its reel 0.2 game seconds later; id 0 hides the slot.</summary>
    public virtual void SetSkill(int index, int skillId, bool isRecommend)
    {
        CancelTimer();
        StopStart();
        SettleFace();
        // A pick's pop cut short (the window closed during it) would leave the card swollen in the next round.
        SelectAni.Stop();
        Transform.LocalScale = System.Numerics.Vector3.One;
        if (skillId == 0)
        {
            SetGroup(SkillCanvasGroup, false);
            return;
        }
        mIsDealing = true;
        SetGroup(SkillCanvasGroup, true);
        RecommendCanvasGroup.Alpha = 0f;
        mIndex = index;
        mId = skillId;
        mIsRecommend = isRecommend;
        mIsCanClickItem = false;
        if (SkillLook.Row(skillId) is { } row)
        {
            // The description belongs to the skill the reel stops on, so it waits for the stop: under a passing
            // name it would describe another skill.
            DesText.Value = LanguageUtil.GetLanguage(row.skillDesc);
            DesText.GameObject.SetActive(false);
            IcomImage.GameObject.SetActive(false);
            SkillLook.FillFrame(BgColorImage, SkillLook.QualityOf(row));
        }
        else
        {
            Log.Error("CfgSkill has no skill " + skillId);
        }
        SetSkillList();
        mStartRoutine = CoroutineUtil.StartDelayExec(StartDelaySeconds, StartScroll);
    }

    /// <summary>The reel runs through the skills of the offered skill's chapter, longer for each later slot.</summary>
    private void SetSkillList()
    {
        mSkillList = SkillOffer.Pool(mId);
        mSkillListScrollNum = mIndex * SkillOffer.EntriesPerIndex;
    }

    /// <summary>The row of reel cell <paramref name="index"/>.</summary>
    public SkillData? GetData(int index) =>
        SkillLook.Row(SkillOffer.Entry(mSkillList, mId, mSkillListScrollNum, index));

    private object? GetCellData(int index) => GetData(index);

    private void StartScroll()
    {
        mStartRoutine = null;
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
            return;
        var n = mSkillListScrollNum;
        SkillScroll.GameObject.SetActive(true);
        SkillScroll.totalCount = n;
        SkillScroll.RefillCells(0);
        SkillScroll.SrollToCell(n - 1, ScrollSpeed);
        PlaySkillNameAni();
    }

    private void PlaySkillNameAni()
    {
        mScrollIndex = 0;
        UpdateScroll();
        if (mIsCanClickItem)
            return;
        var n = mSkillListScrollNum;
        var period = 130f * n / (ScrollSpeed + 100f) / n;
        mTimer = TimerManager.Live.Register(period, UpdateScroll, isLooped: true, useRealTime: true);
    }

    /// <summary>One tick of the name ticker: the next name, or the stop after the last.</summary>
    public void UpdateScroll()
    {
        if (mIsCanClickItem)
            return;
        if (mScrollIndex < mSkillListScrollNum)
        {
            if (GetData(mScrollIndex) is { } row)
                ShowReelEntry(row);
            mScrollIndex++;
            return;
        }
        RecommendCanvasGroup.Alpha = mIsRecommend ? 1f : 0f;
        DesText.GameObject.SetActive(true);
        SoundManager.Instance?.Play(SoundName.SlotMachineStop);
        CancelTimer();
        SettleFace();
        mIsCanClickItem = true;
        Host?.SetTouchUnLock();
    }

    /// <summary>Shows the name and colours of the reel entry passing under the title.</summary>
    protected abstract void ShowReelEntry(SkillData row);

    /// <summary>The handler of the slot's buttons.</summary>
    public abstract void OnClickSkillItem();

    /// <summary>Called by the end of the "SkillSelected" clip.</summary>
    public abstract void OnSelectAniComplete();

    /// <summary>Plays the pick's clip; the window takes nothing else until it ends.</summary>
    protected void PlaySelected()
    {
        SoundManager.Instance?.Play(SoundName.Button);
        if (Host is not null)
            Host.IsPickPlaying = true;
        if (!SelectAni.Play(SelectedClip))
            FinishSelected();
    }

    private void OnClipFinished(string clip)
    {
        if (clip == SelectedClip)
            FinishSelected();
    }

    private void FinishSelected()
    {
        if (Host is not null)
            Host.IsPickPlaying = false;
        OnSelectAniComplete();
    }

    protected static void SetGroup(CanvasGroup group, bool shown)
    {
        group.Alpha = shown ? 1f : 0f;
        group.BlocksRaycasts = shown;
        group.Interactable = shown;
    }

    protected virtual void AddListeners() => IconSelectButton.OnClick.AddListener(OnClickSkillItem);

    protected virtual void RemoveListeners() => IconSelectButton.OnClick.RemoveListener(OnClickSkillItem);

    protected override void OnEnable()
    {
        AddListeners();
        SkillScroll.SetGetDataAction(GetCellData);
        SelectAni.Finished += OnClipFinished;
    }

    protected override void OnDisable()
    {
        RemoveListeners();
        SelectAni.Finished -= OnClipFinished;
        SelectAni.Stop();
        if (Host is not null && Host.IsPickPlaying)
            Host.IsPickPlaying = false;
        StopStart();
        SettleFace();
        if (TimerManager.Instance is not null)
            CancelTimer();
    }

    private void SettleFace()
    {
        if (!mIsDealing)
            return;
        mIsDealing = false;
        mRestingSince = PressGate.Now;
    }

    public override void RemoveAllListen() => RemoveListeners();

    private void CancelTimer()
    {
        if (mTimer is null)
            return;
        TimerManager.Instance?.CancelTimer(mTimer);
        mTimer = null;
    }

    private void StopStart()
    {
        mStartRoutine?.Stop();
        mStartRoutine = null;
    }
}
