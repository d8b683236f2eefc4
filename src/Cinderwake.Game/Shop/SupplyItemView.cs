/*
 * Draws one shop box from the supply proxy's state and turns its buttons into OpenBox calls.
 * ShowByType sets the kind and RefreshView redraws: Agent and Legend boxes follow a free, buy or
 * watch state, the other kinds a plain can-open test. In the watch state ShowNextFreeTime starts a
 * countdown, Update steps it each second, and its end triggers another refresh. The click handlers
 * do not redraw the cell themselves; that waits for the next RefreshView.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.UI;
using State = Cinderwake.Shop.PlayerShopSupplyProxy.ShopSupplyStateType;

namespace Cinderwake.Shop;

/// <summary>
/// One shop box: its picture and title, the one button its state calls for (free, video, diamonds or the grey
/// daily-limit button), the day's count, the material box's countdown, the price and the boxes left to a sure item.
/// </summary>
public sealed class SupplyItemView : Component
{
    public Image? BoxImage;
    public Text? SupplyTitleText;
    public Button? DetailButton;
    public Button? FreeButton;
    public Text? FreeBtnLeftFreeTimesText;
    public Button? WatchButton;
    public Text? WatchBtnLeftFreeTimesText;
    public Button? BuyButton;
    public Text? CostText;
    public Button? GrayButton;
    public Button? BgBuyButton;
    public GameObject? SupplyTipsObj;
    public Text? LeftTimesGetEquipText;
    public Text? NextFreeTimesText;

    /// <summary>The cell's clips; a cell without them neither jumps nor stops.</summary>
    public ClipAnimation? Ani;

    /// <summary>The free box hops on its spot while it waits to be opened.</summary>
    public const string JumpClip = "ChestJump";

    /// <summary>
    /// Picks the picture, title, buttons and click path. Before ShowByType sets it, it is 0, which
    /// matches no kind, so the title key is empty and the tip stays hidden.
    /// </summary>
    public ShopSupplyType mType;
    /// <summary>
    /// Read from the proxy once when the countdown starts, then counted down here without asking
    /// again.
    /// </summary>
    public int mNextToFreeSecond;

    /// <summary>
    /// True only while the countdown runs; Update does nothing otherwise.
    /// </summary>
    private bool mCounting;
    /// <summary>
    /// Part of a second gathered from frame times and not yet counted.
    /// </summary>
    private float mTick;

    private static PlayerShopSupplyProxy Supply => GameDB.Instance.PlayerShopSupplyProxy;

    /// <summary>
    /// Each listener added here is removed in OnDisable; one left behind would fire twice per click
    /// after the cell is shown again.
    /// </summary>
    protected override void OnEnable()
    {
        DetailButton?.OnClick.AddListener(OnClickDetailButton);
        FreeButton?.OnClick.AddListener(OnClickFreeButton);
        BuyButton?.OnClick.AddListener(OnClickBuyButton);
        WatchButton?.OnClick.AddListener(OnClickWatchButton);
        BgBuyButton?.OnClick.AddListener(OnClickBgButton);
        GrayButton?.OnClick.AddListener(OnClickGrayButton);
        EventManger.Instance.Register(EventName.EVENT_REFRESH_SHOP_SUPPLY_TIPS, SetTipsObj);
    }

    protected override void OnDisable()
    {
        DetailButton?.OnClick.RemoveListener(OnClickDetailButton);
        FreeButton?.OnClick.RemoveListener(OnClickFreeButton);
        BuyButton?.OnClick.RemoveListener(OnClickBuyButton);
        WatchButton?.OnClick.RemoveListener(OnClickWatchButton);
        BgBuyButton?.OnClick.RemoveListener(OnClickBgButton);
        GrayButton?.OnClick.RemoveListener(OnClickGrayButton);
        EventManger.Instance.Unregister(EventName.EVENT_REFRESH_SHOP_SUPPLY_TIPS, SetTipsObj);
        // Enabling the cell again does not resume the countdown; only a refresh starts a new one.
        mCounting = false;
    }

    public void ShowByType(ShopSupplyType type)
    {
        mType = type;
        RefreshView();
    }

    public void RefreshView()
    {
        // Has to come before the buttons are set: the watch state may start a new countdown below,
        // and clearing the flag afterwards would stop it.
        mCounting = false;
        SetImage();
        if (mType is ShopSupplyType.Agent or ShopSupplyType.Legend)
            SetAgentAndLegendBoxView();
        else
            SetDailyFreeSupplyBoxView();
        if (SupplyTitleText is not null)
            SupplyTitleText.Value = LanguageUtil.GetLanguage(TitleKey(mType));
        SetTipsObj([]);
        CheckIsShowDetailBtn();
        CheckIsShowGetStrongGuide();
    }

    private void SetImage()
    {
        // The picture follows the kind's number: Super, which is 3, uses "icon/chest3".
        UITools.FillIcon("icon/chest" + ((int)mType).ToString(CultureInfo.InvariantCulture), BoxImage, true);
    }

    private void CheckIsShowDetailBtn() => DetailButton?.GameObject.SetActive(false);

    /// <summary>A get-stronger hint for the material box, sent here from the hall, points at its free button.</summary>
    private void CheckIsShowGetStrongGuide()
    {
        if (
            mType == ShopSupplyType.Agent
            && GameDB.Instance.PlayerGetStrongProxy.CheckIsShowGuideByGetStrongId(GetStrongItemType.ShopSupplyMaterial)
        )
            CheckShowFinger();
    }

    private void CheckShowFinger()
    {
        // In the other states the free button is hidden, so there would be nothing to point at.
        if (Supply.GetSupplyState(mType) == State.Free)
            StartRoutine(ShowFingerSoon());
    }

    /// <summary>A moment later, once the tab has laid out the cell.</summary>
    private System.Collections.IEnumerator ShowFingerSoon()
    {
        yield return new WaitForSeconds(0.1f);
        // Checked again after the wait, since the state may have changed or the tab may have
        // closed in the meantime.
        if (FreeButton is { } button && button.GameObject.ActiveInHierarchy)
            PanelManager.Live.GetWindow<GetStrongGuideWin>()?.ShowByFingerPos(button.Transform.Position);
    }

    public static string TitleKey(ShopSupplyType type) =>
        type switch
        {
            ShopSupplyType.Free => "ChestTitle_05",
            ShopSupplyType.Agent => "ChestTitle_01",
            ShopSupplyType.Super => "ChestTitle_02",
            ShopSupplyType.Legend => "ChestTitle_07",
            _ => "",
        };

    /// <summary>The one action button the box's state shows, or null before the first refresh.</summary>
    public Button? ShownButton =>
        new[] { FreeButton, WatchButton, BuyButton, GrayButton }.FirstOrDefault(b =>
            b is not null && b.GameObject.ActiveSelf
        );

    /// <summary>
    /// A template may leave out a button or label; a null one is skipped.
    /// </summary>
    private static void Active(Component? c, bool on) => c?.GameObject.SetActive(on);

    private void SetAgentAndLegendBoxView()
    {
        // These kinds have no daily-limit button, so one left on by an earlier kind in the same
        // cell is cleared.
        Active(GrayButton, false);
        switch (Supply.GetSupplyState(mType))
        {
            case State.Free:
                Active(BuyButton, false);
                Active(WatchButton, false);
                Active(FreeButton, true);
                Active(NextFreeTimesText, false);
                SetLeftFreeNum();
                Ani?.Play(JumpClip);
                break;
            case State.Buy:
                Active(FreeButton, false);
                Active(WatchButton, false);
                Active(BuyButton, true);
                Active(NextFreeTimesText, false);
                SetCostPrice();
                StopJump();
                break;
            // Any state other than free or buy is drawn as watch, the one case that also shows the
            // wait for the next free box.
            default:
                Active(BuyButton, false);
                Active(FreeButton, false);
                Active(WatchButton, true);
                StopJump();
                ShowNextFreeTime();
                SetLeftFreeNum();
                break;
        }
    }

    /// <summary>Stops the hop with the box back at its rest.</summary>
    private void StopJump()
    {
        if (Ani is null || !Ani.IsPlayingClip(JumpClip))
            return;
        // Going back to time 0 and sampling puts the box in the clip's first pose; stopping alone
        // could leave it in mid-hop.
        Ani[JumpClip]!.Time = 0;
        Ani.Sample();
        Ani.Stop();
    }

    private void SetDailyFreeSupplyBoxView()
    {
        Active(FreeButton, false);
        Active(BuyButton, false);
        Active(NextFreeTimesText, false);
        StopJump();
        // Only the Free kind has its own test; each other kind that gets here uses the Super
        // box's.
        var canOpen = mType == ShopSupplyType.Free ? Supply.CheckCanBuySupplyFree() : Supply.CanOpenSuperBox();
        // Exactly one of the three buttons ends up on: grey when the box cannot open, free when it
        // opens during the lesson, video otherwise.
        var openedFree = canOpen && OpensWithoutVideo;
        Active(GrayButton, !canOpen);
        Active(WatchButton, canOpen && !openedFree);
        Active(FreeButton, openedFree);
        if (canOpen)
            SetLeftFreeNum();
    }

    private void SetLeftFreeNum()
    {
        // 2 left of 5 reads "(2/5)". It goes to both labels, since either the free or the video
        // button may be the one shown.
        var text =
            "("
            + Supply.GetDailySupplyFreeLeftNum(mType).ToString(CultureInfo.InvariantCulture)
            + "/"
            + PlayerShopSupplyProxy.GetDailySupplyFreeMaxNum(mType).ToString(CultureInfo.InvariantCulture)
            + ")";
        if (FreeBtnLeftFreeTimesText is not null)
            FreeBtnLeftFreeTimesText.Value = text;
        if (WatchBtnLeftFreeTimesText is not null)
            WatchBtnLeftFreeTimesText.Value = text;
    }

    private void SetCostPrice()
    {
        if (CostText is not null)
            CostText.Value = Format("SignRewardCount_01", Supply.GetSupplyPrice(mType));
    }

    /// <summary>
    /// The number is turned into text first, so its digits do not depend on the device's culture
    /// and a number format inside the language text has no effect on it.
    /// </summary>
    private static string Format(string key, int value) =>
        string.Format(
            CultureInfo.InvariantCulture,
            LanguageUtil.GetLanguage(key),
            value.ToString(CultureInfo.InvariantCulture)
        );

    /// <summary>The boxes left until a high-quality item is certain; never shown below 0.</summary>
    public void SetTipsObj(object[] args)
    {
        // Also runs on its own for EVENT_REFRESH_SHOP_SUPPLY_TIPS, so the tip can change without
        // redrawing the cell; args is not used.
        var shown = mType is ShopSupplyType.Super or ShopSupplyType.Legend;
        SupplyTipsObj?.SetActive(shown);
        if (!shown || LeftTimesGetEquipText is null)
            return;
        var left = Math.Max(0, Supply.GetLeftGetHighQualityEquipTimes(mType));
        LeftTimesGetEquipText.Value = Format(
            mType == ShopSupplyType.Super ? "ChestGetTips_01" : "ChestGetTips_02",
            left
        );
    }

    private void ShowNextFreeTime()
    {
        Active(NextFreeTimesText, true);
        mNextToFreeSecond = Supply.GetSupplyNextFreeSecond(mType);
        // Less than a second left is treated as the wait being over: the cell is redrawn from the
        // proxy's state and no countdown starts.
        if (mNextToFreeSecond < 1)
        {
            RefreshView();
            return;
        }
        SetTimeStr(mNextToFreeSecond);
        // Set before Step, which may clear it. That first step runs at once, so a wait of 90
        // seconds shows 89 straight away and 88 a second later.
        mCounting = true;
        mTick = 0f;
        Step();
    }

    private void Step()
    {
        // Tested before the subtraction, so 0 stays on show for a second: the step from 1 writes
        // 0, and the next one refreshes the cell.
        if (mNextToFreeSecond <= 0)
        {
            // Cleared before the refresh, which may start a new countdown that must stay on.
            mCounting = false;
            RefreshView();
            return;
        }
        mNextToFreeSecond -= 1;
        SetTimeStr(mNextToFreeSecond);
    }

    protected override void Update()
    {
        if (!mCounting)
            return;
        mTick += Engine.Timing.Time.DeltaTime;
        // A long frame is caught up in whole seconds: 0.4 plus 2.7 makes 3.1, so three steps run
        // and 0.1 is kept. The flag is tested each time because a step can end the countdown.
        while (mCounting && mTick >= 1f)
        {
            mTick -= 1f;
            Step();
        }
    }

    private void SetTimeStr(int seconds)
    {
        if (NextFreeTimesText is null)
            return;
        NextFreeTimesText.Value = string.Format(
            CultureInfo.InvariantCulture,
            LanguageUtil.GetLanguage("ChestTimeTips_01"),
            DateTimeUtil.SecondToStringNoDay(
                seconds,
                DateTimeUtil.TimeLanguage.Symbol,
                DateTimeUtil.TimePrecision.Second
            )
        );
    }

    /// <summary>
    /// The equipment box given during the shop lesson opens with no video, so it shows the free button, not the
    /// video one.
    /// </summary>
    private bool OpensWithoutVideo => mType == ShopSupplyType.Super && Supply.IsInGuide();

    public void OnClickFreeButton()
    {
        // A daily box's free opening goes the video path, which skips the video for the lesson's box.
        var state = mType is ShopSupplyType.Agent or ShopSupplyType.Legend ? State.Free : State.Watch;
        Supply.OpenBox(mType, state, false);
        // Comes after OpenBox, so this handler does not close the lesson's step before the proxy
        // has dealt with the opening.
        TryCompleteGuide();
    }

    public void OnClickWatchButton()
    {
        Supply.OpenBox(mType, State.Watch, false);
        TryCompleteGuide();
    }

    public void OnClickBuyButton()
    {
        Supply.OpenBox(mType, State.Buy, false);
        TryCompleteGuide();
    }

    private void TryCompleteGuide()
    {
        // The lesson's step belongs to the Super box, though its name speaks of a free supply;
        // opening another kind leaves it alone.
        if (mType == ShopSupplyType.Super)
            GameDB.Instance.PlayerGuideProxy.TryCompleteGuideStep(GuideType.Shop, (int)ShopGuideStep.ClickFreeSupply);
    }

    public void OnClickGrayButton() => UITools.ShowToastByKey("FreeDiamindLimit");

    /// <summary>
    /// A tap on the card does what the cell's own button would do. It asks the proxy again at the
    /// tap instead of trusting which button is drawn.
    /// </summary>
    public void OnClickBgButton()
    {
        switch (mType)
        {
            case ShopSupplyType.Free:
                if (Supply.CheckCanBuySupplyFree())
                    OnClickWatchButton();
                else
                    OnClickGrayButton();
                break;
            case ShopSupplyType.Super:
                // The watch path also serves the lesson's box, because the free button passes the
                // same Watch state for this kind.
                if (Supply.CanOpenSuperBox())
                    OnClickWatchButton();
                else
                    OnClickGrayButton();
                break;
            // Agent and Legend boxes choose by the three-way state, with watch as the fallback,
            // just as they are drawn.
            default:
                switch (Supply.GetSupplyState(mType))
                {
                    case State.Free:
                        OnClickFreeButton();
                        break;
                    case State.Buy:
                        OnClickBuyButton();
                        break;
                    default:
                        OnClickWatchButton();
                        break;
                }
                break;
        }
    }

    public void OnClickDetailButton()
    {
        // During the lesson the tap is ignored, so the probability view does not open over it.
        if (Supply.IsInGuide())
            return;
        Log.Info("OnClickDetailButton!!!!!!!!!!!!");
        EventManger.Instance.Trigger(EventName.EVENT_SHOW_SUPPLY_PROBABILITY_VIEW, mType);
    }
}
