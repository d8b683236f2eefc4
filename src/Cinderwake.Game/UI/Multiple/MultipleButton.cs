using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>
/// The video reward multiplier of the level-up and settlement windows. After a video, a roulette of multiples
/// rolls and stops on a weighted multiple m (the largest the very first time for each window), grants every reward
/// m − 1 more times through the ledger with the fly effect, shows the multiplied amounts and calls the window back
/// 2.5 s later. Disabling the widget cancels whatever step is pending.
/// </summary>
public sealed partial class MultipleButton : Component
{
    public enum MultipleType
    {
        LevelUp = 1,
        Settlement = 2,
    }

    public const int RollCount = 30;
    public const float RollSeconds = 1.5f;
    public const float ResultSeconds = 0.5f;
    public const float CallbackSeconds = 2.5f;
    public const float ScrollSpeed = 1300f;
    public const int PreviewRatio = 5;
    public const int EmptyDrawMultiple = 3;

    public CanvasGroup? Step1CanvasGroup;
    public CanvasGroup? Step2CanvasGroup;
    public CanvasGroup? RollCanvasGroup;
    public CanvasGroup? RewardCanvasGroup;
    public Text? MultipleRollText;
    public Text? MultipleText;
    public Button? MulButton;
    public GameObject? GoldObj;
    public Text? GoldText;
    public GameObject? DiamondObj;
    public Text? DiamondText;
    public LoopScrollRect? MultipleScroll;
    public GameObject? Step1DiamondObj;
    public GameObject? Step1GoldObj;
    public Text? Step1DiamondText;
    public Text? Step1GoldText;

    private MultipleType mCurType;
    private int mMinNum;
    private int mMaxNum;
    private OrderedDictionary<int, int> mMultipleWeightDic = [];
    private int mCurMultipleValue;
    private bool mCanClickButton;
    private List<BaseItem> mRewardList = [];
    private Action? mCb;
    private List<Timer> mTimerList = [];
    private List<int> mScrollMultipleValueList = [];

    public int CurrentMultiple => mCurMultipleValue;

    public bool CanClick => mCanClickButton;

    public IReadOnlyList<int> RollValues => mScrollMultipleValueList;

    public static string MultipleLabel(int multiple) =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            LanguageUtil.GetLanguage("KEY_RewardUp_01"),
            multiple
        );

    protected override void OnEnable()
    {
        MulButton?.OnClick.AddListener(OnClickVideo);
        MultipleScroll?.SetGetDataAction(GetData);
    }

    protected override void OnDisable()
    {
        MulButton?.OnClick.RemoveListener(OnClickVideo);
        StopAllRoutines();
        foreach (var timer in mTimerList)
            TimerManager.Live.CancelTimer(timer);
        mTimerList.Clear();
    }

    /// <summary>Always an int: the roll's value at that index, the drawn multiple past its end.</summary>
    public object? GetData(int index) =>
        index < mScrollMultipleValueList.Count ? mScrollMultipleValueList[index] : mCurMultipleValue;
}
