using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>What the currency pack cells share: the widgets and the one visible button of three.</summary>
public abstract class CurrencyItemView : Component
{
    public Text? TitleText;
    public Image? ItemImage;
    public Text? NumText;
    public Text? PriceText;
    public Button? BuyButton;
    public Button? FreeButton;
    public Button? GrayButton;
    public Text? FreeTimeText;
    public Text? FreeTimeOnGrayBtnText;
    public Button? ItemButton;

    /// <summary>Shows the buy button's state; the other two states have groups of their own in each cell kind.</summary>
    public CanvasGroup? BuyCanvasGroup;
    public int mIndex;
    public int mId;
    public bool mIsFree;

    protected static PlayerShopCurrencyProxy Packs => GameDB.Instance.PlayerShopCurrencyProxy;

    /// <summary>
    /// The event after which the pack's limits changed; a cell with one also redraws when the player's stage
    /// changes (the gold packs pay the stage's idle gold). Diamond packs have neither.
    /// </summary>
    protected abstract string? RefreshEvent { get; }

    /// <summary>The groups that show the free and the grey button; a cell without them switches the buttons on and off.</summary>
    protected virtual CanvasGroup? FreeGroup => null;

    protected virtual CanvasGroup? GrayGroup => null;

    protected override void OnEnable()
    {
        BuyButton?.OnClick.AddListener(OnClickButton);
        FreeButton?.OnClick.AddListener(OnClickFreeButton);
        GrayButton?.OnClick.AddListener(OnClickGrayButton);
        ItemButton?.OnClick.AddListener(OnClickItemButton);
        if (RefreshEvent is { } refresh)
        {
            EventManger.Instance.Register(EventName.EVENT_STAGE_CHANGE, SetView);
            EventManger.Instance.Register(refresh, SetView);
        }
    }

    protected override void OnDisable()
    {
        BuyButton?.OnClick.RemoveListener(OnClickButton);
        FreeButton?.OnClick.RemoveListener(OnClickFreeButton);
        GrayButton?.OnClick.RemoveListener(OnClickGrayButton);
        ItemButton?.OnClick.RemoveListener(OnClickItemButton);
        if (RefreshEvent is { } refresh)
        {
            EventManger.Instance.Unregister(EventName.EVENT_STAGE_CHANGE, SetView);
            EventManger.Instance.Unregister(refresh, SetView);
        }
    }

    public void ShowByIndex(int index)
    {
        mIndex = index;
        SetView([]);
    }

    public abstract void SetView(object[] args);

    public abstract void OnClickButton();

    /// <summary>The video button; a cell without one never hears it.</summary>
    public virtual void OnClickFreeButton() { }

    public abstract void OnClickItemButton();

    public void OnClickGrayButton() => UITools.ShowToastByKey("FreeDiamindLimit");

    protected void SetTitle(string key)
    {
        if (TitleText is not null)
            TitleText.Value = LanguageUtil.GetLanguage(key);
    }

    protected void SetIcon(string iconStr)
    {
        if (ItemImage is not null)
            UITools.FillIcon(iconStr, ItemImage, true);
    }

    /// <summary>The pack's amount, written in full.</summary>
    protected virtual void SetNum(int num) => WriteNum(num);

    protected void WriteNum(decimal amount)
    {
        if (NumText is not null)
            NumText.Value = string.Format(
                CultureInfo.InvariantCulture,
                LanguageUtil.GetLanguage("SignRewardCount_01"),
                amount.ToString(CultureInfo.InvariantCulture)
            );
    }

    /// <summary>A pack's price is written in full, never shortened.</summary>
    protected void WritePrice(string text)
    {
        if (PriceText is not null)
            PriceText.Value = text;
    }

    /// <summary>Claims left of the daily limit, on the free button and on the grey one alike.</summary>
    protected void SetLeftBuyText(int left, int max)
    {
        var text =
            "(" + left.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture) + ")";
        if (FreeTimeText is not null)
            FreeTimeText.Value = text;
        if (FreeTimeOnGrayBtnText is not null)
            FreeTimeOnGrayBtnText.Value = text;
    }

    public void ShowFreeButton() => ShowOnly(FreeButton);

    public void ShowBuyButton() => ShowOnly(BuyButton);

    protected void ShowGrayButton() => ShowOnly(GrayButton);

    /// <summary>One of the three buttons shows and takes touches; the other two are clear and let touches through.</summary>
    private void ShowOnly(Button? shown)
    {
        Show(BuyButton, BuyCanvasGroup, shown);
        Show(FreeButton, FreeGroup, shown);
        Show(GrayButton, GrayGroup, shown);
    }

    private static void Show(Button? button, CanvasGroup? group, Button? shown)
    {
        if (button is null)
            return;
        var on = button == shown;
        if (group is null)
        {
            button.GameObject.SetActive(on);
            return;
        }
        group.Alpha = on ? 1 : 0;
        group.BlocksRaycasts = on;
        group.Interactable = on;
    }

    protected static System.Numerics.Vector3 PositionOf(Button? button) =>
        button?.Transform.Position ?? System.Numerics.Vector3.Zero;
}
