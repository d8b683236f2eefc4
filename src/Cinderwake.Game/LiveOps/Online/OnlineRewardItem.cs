/*
 * Presents one step of the online-time rewards and sends its claims to PlayerDailyOnlineProxy.
 * ShowItem stores the index, reads the step's state and row, then fills the slots, texts, buttons
 * and highlight. The claim buttons use that stored index, so ShowItem must run before a press can
 * name the right step. The panel does not refresh itself after a claim; ShowItem has to be called
 * again.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.LiveOps;

/// <summary>One online-time step: its title, up to three rewards and the buttons of its state.</summary>
public sealed class OnlineRewardItem : Component
{
    public const int SlotCount = 3;

    public Text TitleText = null!;
    public List<LoopItemBaseView> ItemsList = [];
    public List<GameObject> LightList = [];
    public Button SingleButton = null!;
    public Button DoubleButton = null!;
    public Button ExtraButton = null!;
    public Image ImageGetAll = null!;
    public Text NoticeText = null!;
    public GameObject HighLightGameObject = null!;
    public GameObject LockBgGameObject = null!;

    private int mIndex;

    public OnlineRewardState State { get; private set; }

    public int Index => mIndex;

    private static PlayerDailyOnlineProxy Online => GameDB.Instance.PlayerDailyOnlineProxy;

    protected override void OnEnable()
    {
        // Listeners are added on each enable and removed on each disable, so reopening the window
        // does not stack them and claim twice per press.
        SingleButton.OnClick.AddListener(OnClickSingleButton);
        DoubleButton.OnClick.AddListener(OnClickDoubleButton);
        ExtraButton.OnClick.AddListener(OnClickExtraButton);
    }

    protected override void OnDisable()
    {
        SingleButton.OnClick.RemoveAllListeners();
        DoubleButton.OnClick.RemoveAllListeners();
        ExtraButton.OnClick.RemoveAllListeners();
    }

    public void ShowItem(int index, bool isHighlight)
    {
        mIndex = index;
        // Read before the slots are filled, because SetRewardListView uses State to decide the
        // lights.
        State = Online.GetRewardStateByIndex(index);
        // Without a row for the index, the rewards and texts keep their former values, while
        // buttons and highlight are still set.
        if (PlayerDailyOnlineProxy.Row(index) is { } row)
        {
            SetRewardListView(row.items, row.Counts);
            TitleText.Value = LanguageUtil.GetLanguage(row.title);
            NoticeText.Value = LanguageUtil.GetLanguage(row.desc);
        }
        SetButton();
        SetHighlight(isHighlight);
    }

    public void SetHighlight(bool isHighlight) => HighLightGameObject.SetActive(isHighlight);

    private void SetRewardListView(List<int> items, List<int> counts)
    {
        var lit = State is OnlineRewardState.CanGetReward or OnlineRewardState.CanGetExtraReward;
        for (var i = 0; i < SlotCount && i < ItemsList.Count; i++)
        {
            // A slot needs both an item and a count: three items with two counts show slots 0 and
            // 1 and hide slot 2.
            var shown = i < items.Count && i < counts.Count;
            ItemsList[i].GameObject.SetActive(shown);
            if (shown)
                ItemsList[i].UpdateData(new BaseItem(items[i], counts[i]));
            // There may be fewer lights than slots, so the index is checked separately.
            if (i < LightList.Count)
                LightList[i].SetActive(shown && lit);
        }
    }

    private void SetButton()
    {
        State = Online.GetRewardStateByIndex(mIndex);
        // CanGetReward offers the single and double buttons together; the other states tested here
        // each have their own button, image or lock display.
        SingleButton.GameObject.SetActive(State == OnlineRewardState.CanGetReward);
        DoubleButton.GameObject.SetActive(State == OnlineRewardState.CanGetReward);
        ExtraButton.GameObject.SetActive(State == OnlineRewardState.CanGetExtraReward);
        ImageGetAll.GameObject.SetActive(State == OnlineRewardState.GetAll);
        NoticeText.GameObject.SetActive(State == OnlineRewardState.Lock);
        LockBgGameObject.SetActive(State == OnlineRewardState.Lock);
    }

    public void OnClickSingleButton() => Online.GetOnlineReward(mIndex, SingleButton.Transform.Position, false);

    public void OnClickDoubleButton() => Online.GetOnlineReward(mIndex, DoubleButton.Transform.Position, true);

    /// <summary>
    /// Passes false like the single claim, so nothing in this call names the extra reward.
    /// </summary>
    public void OnClickExtraButton() => Online.GetOnlineReward(mIndex, ExtraButton.Transform.Position, false);
}
